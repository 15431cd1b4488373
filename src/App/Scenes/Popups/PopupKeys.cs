using Engine;
using GameComponents.Popups.PopupDebug;
using Packs.Popup;

namespace App.Scenes.Popups;

/// <summary>P opens the scene's settings, F2 the developer's popup; a second press closes them.</summary>
public sealed class PopupKeys : Component
{
    public PopupEvent? popupEvent;

    /// <summary>The settings of the scene P belongs to; each scene names its own.</summary>
    public Popup? settingsPopup;

    protected override void Update()
    {
        if (popupEvent?.PopupManager is not { } manager)
        {
            return;
        }

        if (Host.Input.WasKeyPressed(Key.P))
        {
            Toggle(settingsPopup);
        }
        else if (Host.Input.WasKeyPressed(Key.F2))
        {
            Toggle(manager.GetPopup<PopupDebug>());
        }
    }

    private static void Toggle(Popup? popup)
    {
        if (popup is null)
        {
            return;
        }

        if (popup.Showing)
        {
            popup.Close();
        }
        else
        {
            popup.Open();
        }
    }
}
