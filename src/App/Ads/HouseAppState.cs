using Engine;

namespace App.Ads;

/// <summary>Tells the house-ads network when the window loses and regains the focus.</summary>
public sealed class HouseAppState : Component
{
    public HouseAdNetwork? network;

    protected override void OnApplicationPause(bool paused) => network?.RaiseAppState(!paused);
}
