using Packs.Popup;

namespace GameComponents.Popups.PopupTutorialLevel1;

/// <summary>How to aim and shoot, shown when the first level has faded in.</summary>
public class PopupTutorialLevel1 : Popup;
