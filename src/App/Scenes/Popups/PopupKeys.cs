using Engine;
using GameComponents.Popups.PopupDebug;
using GameComponents.Popups.PopupSettings;
using Packs.Popup;

namespace App.Scenes.Popups;

/// <summary>P opens the settings during a level, F2 the developer's popup; a second press closes them.</summary>
public sealed class PopupKeys : Component
{
    public PopupEvent? popupEvent;

    protected override void Update()
    {
        if (popupEvent?.PopupManager is not { } manager)
        {
            return;
        }

        if (Host.Input.WasKeyPressed(Key.P))
        {
            Toggle(manager.GetPopup<PopupSettings>());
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
