using Engine;
using GameComponents.Popups.PopupConfirmQuit;
using Packs.Popup;

namespace GameComponents.ButtonBackHelper;

/// <summary>The back key (Escape, or a gamepad's B or Start) opens the quit confirmation, or closes it when it is showing; other popups stay as they are.</summary>
public class ButtonBackHelper : Component
{
    public PopupEvent? popupEvent;

    protected override void Update()
    {
        var input = Host.Input;
        var back = input.WasKeyPressed(Key.Escape) || input.WasButtonPressed(GamepadButton.B) || input.WasButtonPressed(GamepadButton.Start);
        if (!back || popupEvent?.PopupManager?.GetPopup<PopupConfirmQuit>() is not { } quit)
        {
            return;
        }

        if (quit.Showing)
        {
            quit.Close();
        }
        else
        {
            quit.Open();
        }
    }
}
