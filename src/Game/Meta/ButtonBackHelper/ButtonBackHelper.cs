using Engine;
using GameComponents.Popups.PopupConfirmQuit;
using Packs.Popup;

namespace GameComponents.ButtonBackHelper;

/// <summary>
/// The back key (Escape, or a gamepad's B) opens the quit confirmation, or closes it when it is showing;
/// other popups stay as they are. The pad's Start opens and closes the scene's menu, and is back too
/// where the scene has none.
/// </summary>
public class ButtonBackHelper : Component
{
    public PopupEvent? popupEvent;

    [MayBeEmpty]
    public Popup? menuPopup;

    protected override void Update()
    {
        var input = Host.Input;
        var start = input.WasButtonPressed(GamepadButton.Start);
        if (start && menuPopup is not null)
        {
            Toggle(menuPopup);
            return;
        }

        var back = input.WasKeyPressed(Key.Escape) || input.WasButtonPressed(GamepadButton.B) || start;
        if (back && popupEvent?.PopupManager?.GetPopup<PopupConfirmQuit>() is { } quit)
        {
            Toggle(quit);
        }
    }

    private static void Toggle(Popup popup)
    {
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
