using Packs.Popup;

namespace GameComponents.Popups.PopupBuyLife;

/// <summary>No life is left: says when the next one comes back; the map opens it instead of a level.</summary>
public class PopupMoreLife : Popup;
