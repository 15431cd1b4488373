using Engine;
using GameComponents.Popups.PopupConfirmQuit;
using Packs.Popup;

namespace GameComponents.ButtonBackHelper;

/// <summary>The back key (Escape) opens the quit confirmation, or closes it when it is showing; other popups stay as they are.</summary>
public class ButtonBackHelper : Component
{
    public PopupEvent? popupEvent;

    protected override void Update()
    {
        if (!Host.Input.WasKeyPressed(Key.Escape) || popupEvent?.PopupManager?.GetPopup<PopupConfirmQuit>() is not { } quit)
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
