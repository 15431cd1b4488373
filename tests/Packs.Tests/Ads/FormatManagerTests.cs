/*
 * Checks how the ad formats are driven over time: which unit of a list loads and is shown, and
 * when each format manager starts. The tests advance a fixture's simulated time and answer loads
 * by hand through its fake network, so waiting for a pending load has to come before Fill or Fail.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

public sealed class FormatManagerTests
{
    [Fact]
    public void The_second_unit_loads_only_after_the_first_failed_and_the_first_ready_in_list_order_is_shown()
    {
        using var fixture = new AdsFixture();
        var manager = Interstitials(fixture, "first", "second");
        manager.Init(fixture.Manager);

        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        // Leaves the first load unanswered for five more seconds, to prove that waiting alone does
        // not start the second unit.
        fixture.RunSeconds(5f);
        Assert.Equal(["first"], fixture.Network.Loads.Select(l => l.UnitId));

        fixture.Network.Fail("first");
        fixture.RunUntil(() => fixture.Network.Pending.Any(p => p.UnitId == "second"), 10f);
        var second = fixture.Network.Fill("second");
        fixture.RunSeconds(0.2f);
        // Only the second unit is filled so far, so it is the ready one although it stands later
        // in the list.
        Assert.Same(manager.units[1], manager.GetReadyAdUnit());

        // The failed unit asks again by itself; the wait allows up to 30 seconds for that.
        fixture.RunUntil(() => fixture.Network.Pending.Any(p => p.UnitId == "first"), 30f);
        var first = fixture.Network.Fill("first");
        fixture.RunSeconds(0.2f);
        manager.ShowInterstitial(null, null, null, null, null);

        // Both units are ready and the second was filled earlier, so one show of the first proves
        // that list order decides, not fill order. The second stays undestroyed.
        Assert.Equal((1, 0), (first.Shows, second.Shows));
        Assert.False(second.Destroyed);
    }

    [Fact]
    public void The_format_managers_start_one_after_another_after_the_network_is_initialised()
    {
        using var fixture = new AdsFixture();
        fixture.ConsentSdk.CanRequestAds = true;
        fixture.Manager.rewardedManager = new RewardedManager("rewarded") { units = { new RewardAdUnit("reward") } };
        fixture.Manager.bannerManager = new BannerManager("banners") { units = { new BannerAdUnit("banner", fixture.Host.Preferences) } };
        fixture.Manager.interstitialManager = Interstitials(fixture, "interstitial");
        fixture.Manager.appOpenManager = new AppOpenManager("appOpen") { units = { new AppOpenAdUnit("open") } };
        fixture.Manager.SetupOnStart();
        // Has an effect only if SetupOnStart has already reached Initialize, as the fake needs a
        // stored callback. The start times below count from this moment.
        fixture.Network.CompleteInitialization();
        var completed = fixture.Now;
        AbstractAdUnit[] units = [fixture.Manager.rewardedManager.units[0], fixture.Manager.bannerManager.units[0], fixture.Manager.interstitialManager.units[0], fixture.Manager.appOpenManager.units[0]];

        var started = new List<float>();
        foreach (var unit in units)
        {
            // A unit's AdsManager is null until its manager has been started, which makes it the
            // sign of a start.
            fixture.RunUntil(() => unit.AdsManager is not null, 20f);
            started.Add(fixture.Now - completed);
        }

        // The first start comes 2.5 seconds after initialization and the others follow 5 seconds
        // apart. The one second of tolerance is far below that gap, so two swapped managers would
        // fall outside their ranges.
        float[] expected = [2.5f, 7.5f, 12.5f, 17.5f];
        for (var i = 0; i < expected.Length; i++)
        {
            // Each wait resumes on a frame boundary, so a few frames gather over the four starts.
            Assert.InRange(started[i], expected[i], expected[i] + 1f);
        }
    }

    private static InterstitialManager Interstitials(AdsFixture fixture, params string[] names)
    {
        var manager = new InterstitialManager("interstitials");
        foreach (var name in names)
        {
            var unit = new InterstitialAdUnit(name);
            unit.SetId(name, name);
            manager.units.Add(unit);
        }

        return manager;
    }
}
