namespace App.Scenes.Popups;

/// <summary>The keys and the gamepad's buttons, as F1 shows them, opened from the settings.</summary>
public sealed class PopupKeysHelp : Packs.Popup.Popup;
