/*
 * Checks that a house ad load is timed by the host's frame clock and not by real time, and that
 * its callback arrives on the thread that runs the frames.
 */
using App.Ads;
using Packs.AdsManager;

namespace App.Tests.Ads;

public sealed class HouseAdNetworkTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_load_completes_on_the_main_thread_once_the_hosts_clock_has_run_its_delay_however_long_the_wall_clock_waits(float delay)
    {
        using var rig = new AdsRig(settings: new HouseAdsSettings { FillRate = 1f, LoadDelaySeconds = delay });
        var host = rig.Host;
        var (mainThread, start) = (Environment.CurrentManagedThreadId, host.Time.FrameCount);
        (int Frames, int Thread, bool Filled)? completed = null;

        rig.Ads.Network.Load(AdFormat.Banner, "test", (ad, _) => completed = (host.Time.FrameCount - start, Environment.CurrentManagedThreadId, ad is not null));
        // Sleeps past the delay without running a frame, so a load timed by the wall clock would
        // already have set completed and fail the null check.
        Thread.Sleep(TimeSpan.FromSeconds(delay + 0.2f));
        Assert.Null(completed);

        // At least one frame, and no more than the delay's frames and one.
        var delayFrames = Math.Max(1, (int)Math.Ceiling(delay * 60f));
        Assert.True(host.RunUntil(() => completed is not null, delayFrames + 1), "the load never completed");
        // With a delay of 0.5 the count is 0.5 * 60 = 30, so 30 or 31 frames pass; with 0 the
        // floor of one frame allows 1 or 2.
        Assert.InRange(completed!.Value.Frames, delayFrames, delayFrames + 1);
        Assert.Equal(mainThread, completed.Value.Thread);
        Assert.True(completed.Value.Filled);
    }
}
