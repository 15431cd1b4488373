using Engine;
using Packs.DataManager;
using Packs.Popup;

namespace GameComponents.Popups.PopupRevive;

/// <summary>After a loss: offers to watch a rewarded video and go on, once per attempt; otherwise the try-again path runs at once.</summary>
public class PopupRevive : Popup
{
    public SavedDataBoolObject? currentRevived;
    public readonly SceneEvent actionOpenPopupTryAgain = new();
    public IRewardReadiness? adsManager;

    /// <summary>Shows the rewarded video; its reward (going on with the level) is bound by the ads module.</summary>
    public readonly SceneEvent actionWatchReward = new();

    public override void Open()
    {
        if (Showing)
        {
            Host.Log.Warning("Call 2 times! Wrong!", this);
            return;
        }

        if (!(currentRevived?.Value ?? false) && (adsManager?.RewardVideoReady() ?? false))
        {
            base.Open();
            return;
        }

        actionOpenPopupTryAgain.Invoke();
    }

    /// <summary>The player takes the offer: this attempt has had its revive.</summary>
    public void TriggerWatch()
    {
        currentRevived?.Value = true;
        Close();
        actionWatchReward.Invoke();
    }

    /// <summary>The player gives up the revive: the try-again popup follows.</summary>
    public void TriggerGiveUp()
    {
        Close();
        actionOpenPopupTryAgain.Invoke();
    }
}
