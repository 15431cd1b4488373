namespace App.Scenes.Versus;

/// <summary>A window of the versus scene: its builder gives it its content and its buttons their work.</summary>
public sealed class VersusPopup : Packs.Popup.Popup
{
}
