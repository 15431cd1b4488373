namespace GameComponents.Popups.PopupRevive;

/// <summary>A rewarded video as the revive offer sees it; the ads module answers it.</summary>
public interface IRewardedVideo
{
    /// <summary>Whether a rewarded video could be shown now.</summary>
    bool RewardVideoReady();

    /// <summary>Shows it: <paramref name="onRewarded"/> once it was watched to the end, else <paramref name="onNotRewarded"/> (closed early, or it could not be shown).</summary>
    void ShowReward(Action onRewarded, Action onNotRewarded);
}
