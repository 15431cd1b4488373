/*
 * Drives single ad units through load, failure, expiry and reward on a fake network. A test starts
 * a unit through AdsFixture, runs frames until one load is pending, answers it with Fill or Fail,
 * and runs further frames before looking at the unit. Those extra frames are needed because a
 * network answer reaches the unit on a later frame, not inside the call.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

public sealed class AdUnitTests
{
    [Fact]
    public void Failed_loads_back_off_from_2_to_64_seconds_and_one_success_brings_it_back_to_1()
    {
        using var fixture = new AdsFixture();
        var unit = fixture.Started(new InterstitialAdUnit("unit"));
        var gaps = new List<float>();
        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        // Six failures climb from 2 to 64 seconds; the last two show that the delay stays at 64.
        for (var failures = 1; failures <= 8; failures++)
        {
            var failedAt = fixture.Now;
            fixture.Network.Fail("unit");
            // The limit has to exceed the longest expected gap, 64 s plus 1.5 s of slack.
            fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 70f);
            gaps.Add(fixture.Now - failedAt);
        }

        float[] expected = [2, 4, 8, 16, 32, 64, 64, 64];
        for (var i = 0; i < expected.Length; i++)
        {
            // The queue looks for work once a second, and a new cycle lets three frames pass first.
            Assert.InRange(gaps[i], expected[i], expected[i] + 1.5f);
        }

        // The last pass of the loop ended with a load pending, and this answers it.
        fixture.Network.Fill("unit");
        fixture.RunSeconds(0.2f);
        Assert.Equal((0, 1f, true), (unit.FailedCount, unit.RetryDelay, unit.Ready));
    }

    [Fact]
    public void A_load_that_completes_on_another_thread_changes_the_unit_only_on_the_next_frame()
    {
        using var fixture = new AdsFixture();
        var unit = fixture.Started(new RewardAdUnit("reward"));
        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        var loaded = 0;
        unit.OnRewardLoaded += () => loaded++;

        var network = new Thread(() => fixture.Network.Fill("reward"));
        network.Start();
        // Once joined, the network thread has finished, yet no frame has run, so an unchanged unit
        // proves that the result was held back.
        network.Join();

        Assert.Equal((false, 0), (unit.Ready, loaded));
        fixture.Host.RunFrame(AdsFixture.Frame);
        Assert.Equal((true, 1), (unit.Ready, loaded));
    }

    [Fact]
    public void Asking_for_a_new_ad_while_a_cycle_waits_drops_the_held_ad_and_starts_no_second_cycle()
    {
        using var fixture = new AdsFixture();
        var unit = fixture.Started(new RewardAdUnit("reward"));
        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        var ad = fixture.Network.Fill("reward");
        fixture.RunSeconds(0.2f);
        // Pausing keeps the cycle begun by the next Request waiting, so the Request after it
        // arrives while that cycle is still open.
        unit.PauseLoad = true;
        unit.Request();
        fixture.RunSeconds(0.2f);

        unit.Request();
        unit.PauseLoad = false;
        fixture.RunSeconds(5f);

        Assert.True(ad.Destroyed);
        Assert.True(fixture.Logged("Something Wrong! Call Request While Waiting Request! reward"));
        // One load for the first ad and one for the waiting cycle; a second cycle would have made
        // it 3 within the 5 seconds.
        Assert.Equal(2, fixture.Network.Loads.Count);
    }

    [Fact]
    public void An_app_open_ad_is_ready_for_three_hours_then_expires_and_a_fresh_one_is_asked_for()
    {
        using var fixture = new AdsFixture();
        var unit = fixture.Started(new AppOpenAdUnit("open"));
        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        fixture.Network.Fill("open");
        fixture.RunSeconds(0.2f);

        // Expiry follows the fixture's Clock, which is moved by hand. One second short of three
        // hours the ad is still ready; at exactly three hours it is not.
        fixture.Clock.Advance(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(1));
        Assert.True(unit.Ready);
        fixture.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(unit.Ready);

        fixture.RunSeconds(AppOpenAdUnit.ExpiryCheckSeconds + 5f);
        Assert.Equal(2, fixture.Network.Loads.Count);
    }

    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(0.1f, true)]
    [InlineData(0.6f, false)]
    [InlineData(null, false)]
    public void A_reward_counts_when_earned_before_the_close_or_within_its_grace_after_it(float? earnedAfterClose, bool success)
    {
        using var fixture = new AdsFixture();
        var unit = fixture.Started(new RewardAdUnit("reward"));
        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        var ad = fixture.Network.Fill("reward");
        fixture.RunSeconds(0.2f);
        var heard = new List<string>();

        unit.ShowReward(() => heard.Add("before"), () => heard.Add("open"), () => heard.Add("failed"), () => heard.Add("close"), () => heard.Add("cancel"), () => heard.Add("success"), () => heard.Add("after"));
        ad.Open();
        fixture.RunSeconds(0.2f);
        // Comparing null with a number gives false both here and in the check after the close, so
        // the null case never earns a reward. For -0.05, 0.05 / 0.1 is 0.5, which rounds to 0
        // frames: reward and close fall in the same frame.
        if (earnedAfterClose < 0)
        {
            ad.EarnReward();
            fixture.RunSeconds(-earnedAfterClose.Value);
        }

        ad.Close();
        if (earnedAfterClose >= 0)
        {
            // Finer frames here: the grace is only two tenths of a second.
            fixture.Host.RunFrames((int)Math.Round(earnedAfterClose.Value * 60f), 1f / 60f);
            // At 60 frames a second, 0.1 s is 6 frames and 0.6 s is 36, one on either side of the
            // grace.
            ad.EarnReward();
        }

        // Has to outlast the grace, since only then is a missing reward reported as a cancel.
        fixture.RunSeconds(1.5f);

        string[] expected = ["before", "open", success ? "success" : "cancel", "close"];
        // The place of "after" among the callbacks is left open; only its presence is checked.
        Assert.Equal(expected, heard.Where(h => h != "after"));
        Assert.Contains("after", heard);
    }
}
