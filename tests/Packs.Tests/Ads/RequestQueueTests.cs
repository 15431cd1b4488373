/*
 * Checks the pacing of two queues in simulated time: ad loads, which run one at a time and only
 * with a reachable network, and delayed actions, which run a second apart. Units are started
 * through the fixture, and the fake network's Loads list shows when each request went out.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

public sealed class RequestQueueTests
{
    [Fact]
    public void Two_units_load_one_at_a_time_the_second_a_second_after_the_first_is_done()
    {
        using var fixture = new AdsFixture();
        fixture.Started(new InterstitialAdUnit("first"));
        fixture.Started(new InterstitialAdUnit("second"));

        fixture.RunUntil(() => fixture.Network.Loads.Count == 1, 5f);
        // The first load is still unanswered, so ten seconds must not let the second one through.
        fixture.RunSeconds(10f);
        Assert.Single(fixture.Network.Loads);

        fixture.Network.Fill("first");
        var done = fixture.Now;
        fixture.RunUntil(() => fixture.Network.Loads.Count == 2, 5f);

        Assert.Equal(["first", "second"], fixture.Network.Loads.Select(l => l.UnitId));
        // The pause counts from the answer, not from the first request; 0.35 seconds of slack are
        // allowed beyond the one second.
        Assert.InRange(fixture.Network.Loads[1].Time - done, 1f, 1.35f);
    }

    [Fact]
    public void Queued_loads_wait_for_the_network()
    {
        using var fixture = new AdsFixture();
        fixture.Backend.IsNetworkReachable = false;
        fixture.Started(new RewardAdUnit("reward"));

        fixture.RunSeconds(10f);
        Assert.Empty(fixture.Network.Loads);

        fixture.Backend.IsNetworkReachable = true;
        // A short run is enough, since the queued load must go out soon after the network returns.
        fixture.RunSeconds(0.3f);
        Assert.Single(fixture.Network.Loads);
    }

    [Fact]
    public void The_delayed_action_queue_runs_one_action_a_second_in_order()
    {
        using var fixture = new AdsFixture();
        var ran = new List<(int Action, float Time)>();
        for (var i = 0; i < 3; i++)
        {
            // The loop variable is shared by the lambdas of a for loop; without this copy each
            // action would record 3.
            var index = i;
            fixture.Manager.AddToDelayQueue(() => ran.Add((index, fixture.Now)));
        }

        // Leaves room for three actions a second apart even if the first one waits a full second:
        // 1, 2 and 3 seconds.
        fixture.RunSeconds(3.55f);

        Assert.Equal([0, 1, 2], ran.Select(r => r.Action));
        Assert.InRange(ran[1].Time - ran[0].Time, 0.95f, 1.05f);
        Assert.InRange(ran[2].Time - ran[1].Time, 0.95f, 1.05f);
    }
}
