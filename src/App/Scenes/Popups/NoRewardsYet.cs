using GameComponents.Popups.PopupRevive;

namespace App.Scenes.Popups;

/// <summary>No rewarded video can be shown until the game has an ads network, so the revive is never offered.</summary>
public sealed class NoRewardsYet : IRewardReadiness
{
    public bool RewardVideoReady() => false;
}
