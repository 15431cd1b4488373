using System.Collections;
using Engine;

namespace App.Ads;

/// <summary>
/// The house-ads network's place in the frames: its loads wait here, as step routines on the host's
/// clock on the main thread, so a headless run fills its ads on the same frame every time; and the
/// window's focus changes reach the network from here.
/// </summary>
public sealed class HouseAdNetworkHelper : Component
{
    public HouseAdNetwork? network;

    /// <summary>Runs <paramref name="complete"/> once <paramref name="seconds"/> of real time have passed, at least one frame later.</summary>
    public void After(float seconds, Action complete) => StartRoutine(IeAfter(seconds, complete));

    protected override void OnApplicationPause(bool paused) => network?.RaiseAppState(!paused);

    private static IEnumerator IeAfter(float seconds, Action complete)
    {
        yield return new WaitForSecondsRealtime(seconds);
        complete();
    }
}
