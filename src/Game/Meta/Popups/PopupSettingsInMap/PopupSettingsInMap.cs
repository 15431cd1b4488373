using Packs.Popup;

namespace GameComponents.Popups.PopupSettingsInMap;

/// <summary>Settings on the map: only its switches; the map closes it when a node is clicked.</summary>
public class PopupSettingsInMap : Popup;
