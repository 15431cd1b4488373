using Packs.DataManager;
using Packs.EventDataObject;
using Packs.Popup;

namespace GameComponents.Popups.PopupInviteRate;

/// <summary>The invitation to rate the game: at most once per run, and never once the player has rated.</summary>
public class PopupInviteRate : Popup
{
    public SavedDataBoolObject? rated;

    /// <summary>Shown in this run of the game: kept outside the popup, which each scene builds anew.</summary>
    public EventDataBoolObject? shownInThisSession;

    private Action? _callBackClose;

    public bool ShouldShow => !(shownInThisSession?.Value ?? false) && !(rated?.Value ?? false);

    public override void Open()
    {
        _callBackClose = null;
        if (!ShouldShow)
        {
            return;
        }

        shownInThisSession?.Value = true;
        base.Open();
    }

    public void Open(Action? callBackClose)
    {
        Open();
        _callBackClose = callBackClose;
        if (!Showing)
        {
            RunCallBack();
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        RunCallBack();
    }

    private void RunCallBack()
    {
        var callBack = _callBackClose;
        _callBackClose = null;
        callBack?.Invoke();
    }
}
