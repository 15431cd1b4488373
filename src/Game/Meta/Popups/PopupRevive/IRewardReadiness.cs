namespace GameComponents.Popups.PopupRevive;

/// <summary>Whether a rewarded video could be shown now; the ads module answers it.</summary>
public interface IRewardReadiness
{
    bool RewardVideoReady();
}
