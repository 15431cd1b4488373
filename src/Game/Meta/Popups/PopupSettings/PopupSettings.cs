using GameComponents.GameView.LevelController;
using Packs.Popup;

namespace GameComponents.Popups.PopupSettings;

/// <summary>Settings during a level: opens only while the player has control; home asks to leave the level.</summary>
public class PopupSettings : Popup
{
    public GameViewInstanceObject? gameViewInstanceObject;
    public PopupEvent? popupEvent;

    public override void Open()
    {
        if (gameViewInstanceObject?.Instance is not { CanShowPopupPause: true })
        {
            return;
        }

        base.Open();
    }

    public void TriggerHome()
    {
        popupEvent?.PopupManager?.GetPopup<PopupConfirmGoToMenu.PopupConfirmGoToMenu>()?.Open();
        Close();
    }

    /// <summary>Replay from the settings asks first, since it costs a life.</summary>
    public void TriggerReplay()
    {
        popupEvent?.PopupManager?.GetPopup<PopupConfirmReplay.PopupConfirmReplay>()?.Open();
        Close();
    }
}
