namespace App.Scenes.Popups;

/// <summary>The options beyond the switches: the ball colours, the landing preview, the language and the ads' privacy choice.</summary>
public sealed class PopupOptions : Packs.Popup.Popup;
