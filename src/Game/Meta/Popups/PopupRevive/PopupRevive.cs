using Engine;
using Packs.DataManager;
using Packs.Popup;

namespace GameComponents.Popups.PopupRevive;

/// <summary>
/// After a loss: offers to watch a rewarded video and go on, once per attempt; otherwise the
/// try-again path runs at once. Watch plays the video: watched to the end, the level goes on with
/// more balls (<see cref="onRevived"/>); closed early or not shown, the try-again path runs, so the
/// level is never left without balls and without a popup.
/// </summary>
public class PopupRevive : Popup
{
    public SavedDataBoolObject? currentRevived;
    public readonly SceneEvent actionOpenPopupTryAgain = new();
    public IRewardedVideo? adsManager;

    /// <summary>The video was watched to the end: the scene gives the balls and the level goes on.</summary>
    public readonly SceneEvent onRevived = new();

    public override void Open()
    {
        if (Showing)
        {
            Host.Log.Warning("Call 2 times! Wrong! The revive popup was asked to open while it is open; the second call is ignored.", this);
            return;
        }

        if (!(currentRevived?.Value ?? false) && (adsManager?.RewardVideoReady() ?? false))
        {
            base.Open();
            return;
        }

        actionOpenPopupTryAgain.Invoke();
    }

    /// <summary>The player takes the offer: this attempt has had its revive, and the video plays.</summary>
    public void TriggerWatch()
    {
        if (!Showing)
        {
            return;
        }

        currentRevived?.Value = true;
        Close();
        if (adsManager is null)
        {
            actionOpenPopupTryAgain.Invoke();
            return;
        }

        adsManager.ShowReward(onRevived.Invoke, actionOpenPopupTryAgain.Invoke);
    }

    /// <summary>The player gives up the revive: the try-again popup follows.</summary>
    public void TriggerGiveUp()
    {
        if (!Showing)
        {
            return;
        }

        Close();
        actionOpenPopupTryAgain.Invoke();
    }
}
