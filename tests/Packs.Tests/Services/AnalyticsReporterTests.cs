/*
 * Checks the reporters built on the analytics controller, for new players, network state and
 * advertising revenue, and the component that tests whether the service can run. Where a
 * controller is used, the test marks it initialised, triggers the reporter and runs the host long
 * enough for a flush before it looks at what arrived. The new-player mark and the revenue total
 * are also checked in the host's preferences, since later calls build on them.
 */
using Engine;
using Packs.Analytics;

namespace Packs.Tests.Services;

public sealed class AnalyticsReporterTests
{
    [Fact]
    public void A_new_player_is_reported_once_per_installation()
    {
        using var fixture = new ServiceFixture();
        var controller = fixture.Controller();
        controller.Initialized = true;
        var logger = NewUserLogger(fixture, controller, level: 0);
        var posted = 0;
        logger.onPostedNewUser.AddListener(() => posted++);

        logger.CheckAndLog();
        // The second call finds the mark left by the first, so it neither sends the event nor
        // invokes the callback.
        logger.CheckAndLog();
        fixture.RunSeconds(0.3f);

        Assert.Equal(["new_user_at_0.1.0"], fixture.Analytics.Received);
        Assert.Equal(1, posted);
        Assert.Equal(1, fixture.Host.Preferences.GetInt(FirstOpenAtAppVersionLogger.IsNewUserKey));
    }

    [Fact]
    public void A_player_past_the_threshold_on_the_first_run_is_never_reported()
    {
        using var fixture = new ServiceFixture();
        var controller = fixture.Controller();
        controller.Initialized = true;
        // Level 3 lies above the limit of 1 set in NewUserLogger, so this player does not count as
        // new.
        var logger = NewUserLogger(fixture, controller, level: 3);

        logger.CheckAndLog();
        logger.levelIndex!.Value = 5;
        logger.CheckAndLog();
        fixture.RunSeconds(0.3f);

        Assert.Empty(fixture.Analytics.Received);
        // The key stays absent, so it marks a player who was reported, not one who was merely
        // checked.
        Assert.False(fixture.Host.Preferences.HasKey(FirstOpenAtAppVersionLogger.IsNewUserKey));
    }

    [Fact]
    public void The_network_state_is_reported_at_start_and_on_each_change_but_not_a_flicker_within_a_second()
    {
        var backend = new NullBackend { IsNetworkReachable = false };
        using var fixture = new ServiceFixture(backend: backend);
        var controller = fixture.Controller();
        controller.Initialized = true;
        fixture.Host.CreateObject("Network").AddComponent<AnalyticsOpenGameWithInternet>().analyticController = controller;

        // Long enough to report the starting state, which is offline. The change to online then
        // holds for a full second and is reported as well.
        fixture.RunSeconds(1.5f);
        backend.IsNetworkReachable = true;
        fixture.RunSeconds(1f);
        // Drops for 0.2 seconds and comes back, which is too short to count, so neither the loss
        // nor the return is reported.
        backend.IsNetworkReachable = false;
        fixture.RunSeconds(0.2f);
        backend.IsNetworkReachable = true;
        fixture.RunSeconds(1f);

        Assert.Equal(["open_with_internet_false", "changed_internet_true"], fixture.Analytics.Received);
    }

    [Fact]
    public void Paid_impressions_add_up_in_the_stored_revenue_and_unspecified_ones_are_ignored()
    {
        using var fixture = new ServiceFixture();
        var controller = fixture.Controller();
        controller.Initialized = true;
        var revenue = new SetLtvUserProperties(nameof(SetLtvUserProperties), fixture.Host) { analyticController = controller };

        // Amounts are in millionths: 1,250,000 adds 1.25 and 250,000 adds 0.25, which makes 1.5.
        // The 9,000,000 between them has precision 0 and is left out; otherwise the total would be
        // 10.5.
        revenue.TriggerAdPaid(1_250_000, precision: 1);
        revenue.TriggerAdPaid(9_000_000, precision: 0);
        revenue.TriggerAdPaid(250_000, precision: 3);
        fixture.RunSeconds(0.3f);

        Assert.Equal(1.5f, fixture.Host.Preferences.GetFloat(SetLtvUserProperties.UserRevKey));
        // Each counted payment sends the running total, not its own amount. The expected text is
        // formatted in the current culture, so the test holds under any regional setting.
        Assert.Equal([$"property revenue_custom_report={1.25.ToString(System.Globalization.CultureInfo.CurrentCulture)}", $"property revenue_custom_report={1.5.ToString(System.Globalization.CultureInfo.CurrentCulture)}"], fixture.Analytics.Received);
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void The_service_check_raises_its_events_only_when_the_service_can_run(bool available, int raised, bool errorLogged)
    {
        using var fixture = new ServiceFixture();
        fixture.Analytics.Available = available;
        var check = fixture.Host.CreateObject("Check").AddComponent<AnalyticsServiceInitialization>();
        var count = 0;
        var onInitialized = new SceneEvent();
        onInitialized.AddListener(() => count++);
        // The null entry comes first to show that an empty slot is skipped and the event after it
        // is still raised.
        check.onInitialized.AddRange([null, onInitialized]);
        // An error is expected only in the unavailable case; using accepts null and then disposes
        // nothing.
        using var expected = errorLogged ? fixture.Host.Log.ExpectError("The analytics service cannot run") : null;

        fixture.Host.RunFrames(3);

        Assert.Equal(raised, count);
    }

    /// <summary>
    /// The limit of 1 puts the tests' levels 0 and 3 on either side of it. The level variable stays
    /// reachable through the logger, so a test can raise it between two checks.
    /// </summary>
    private static FirstOpenAtAppVersionLogger NewUserLogger(ServiceFixture fixture, AnalyticController controller, int level)
    {
        var levelIndex = fixture.Int("CurrentLevelIndex", level);
        return new FirstOpenAtAppVersionLogger(nameof(FirstOpenAtAppVersionLogger), fixture.Host)
        {
            levelIndex = levelIndex,
            maxLevelToCheckIsNewUser = 1,
            analyticController = controller,
        };
    }
}
