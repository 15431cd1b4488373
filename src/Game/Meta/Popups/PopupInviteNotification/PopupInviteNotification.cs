using Packs.Popup;

namespace GameComponents.Popups.PopupInviteNotification;

/// <summary>The invitation to allow reminders: okay runs what was asked for (the permission request), then closes.</summary>
public class PopupInviteNotification : Popup
{
    private Action? _callBackSuccess;

    public void Open(Action? callBackSuccess)
    {
        _callBackSuccess = callBackSuccess;
        Open();
    }

    public void TriggerOkay()
    {
        _callBackSuccess?.Invoke();
        Close();
    }
}
