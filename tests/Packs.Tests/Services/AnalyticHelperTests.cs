/*
 * Checks how analytics events travel from the controller or helper through a queue to the service.
 * Entries pile up until the helper is initialised; from then on they are flushed at a fixed
 * interval as frames run, and once more when the host closes. The tests advance time through
 * ServiceFixture and compare the texts its fake service received, in order.
 */
using Packs.Analytics;

namespace Packs.Tests.Services;

public sealed class AnalyticHelperTests
{
    [Fact]
    public void Events_logged_before_setup_wait_and_are_all_sent_in_order_in_the_first_flush_after_it()
    {
        using var fixture = new ServiceFixture();
        var controller = fixture.Controller();
        controller.LogEvent("first");
        controller.LogEvent("second", "level", 3);
        fixture.RunSeconds(1f);
        Assert.Empty(fixture.Analytics.Received);

        // Setup logs app_open itself. It joins the queue behind the two waiting events and
        // therefore arrives last.
        controller.Setup();
        fixture.RunSeconds(AnalyticHelper.FlushInterval + 0.05f);

        Assert.Equal(["first", "second level=3", "app_open local_time=03/14/2026 12:00:00 app_version_name=0.1.0"], fixture.Analytics.Received);
    }

    [Fact]
    public void The_queue_is_flushed_every_fifth_of_a_second_and_not_before()
    {
        using var fixture = new ServiceFixture();
        var helper = fixture.Host.Services.Get<AnalyticHelper>();
        helper.Initialized = true;
        // Runs a frame before the event is queued, so its wait is measured on a helper that is
        // already running.
        fixture.Host.RunFrame(ServiceFixture.Frame);
        helper.LogEvent("shot");

        // Stops 0.05 seconds short of the interval; the further 0.1 seconds below end 0.05 seconds
        // past it.
        fixture.RunSeconds(AnalyticHelper.FlushInterval - 0.05f);
        Assert.Empty(fixture.Analytics.Received);
        Assert.Equal(1, helper.QueuedEventCount);

        fixture.RunSeconds(0.1f);
        Assert.Equal(["shot"], fixture.Analytics.Received);
        Assert.Equal(0, helper.QueuedEventCount);
    }

    [Fact]
    public void Setting_initialised_back_to_false_lets_entries_accumulate_again()
    {
        using var fixture = new ServiceFixture();
        var helper = fixture.Host.Services.Get<AnalyticHelper>();
        helper.Initialized = true;
        helper.LogEvent("sent");
        fixture.RunSeconds(0.5f);

        // Stops the sending but not the queueing: "held" is kept and counted rather than dropped.
        helper.Initialized = false;
        helper.LogEvent("held");
        fixture.RunSeconds(1f);

        Assert.Equal(["sent"], fixture.Analytics.Received);
        Assert.Equal(1, helper.QueuedEventCount);
    }

    [Fact]
    public void A_user_property_set_twice_before_a_flush_is_sent_twice_in_order()
    {
        using var fixture = new ServiceFixture();
        var helper = fixture.Host.Services.Get<AnalyticHelper>();
        helper.Initialized = true;
        helper.SetUserProperty("WinCount", "1");
        // The second value does not replace the first in the queue, so the service sees both.
        helper.SetUserProperty("WinCount", "2");

        fixture.RunSeconds(0.3f);

        Assert.Equal(["property WinCount=1", "property WinCount=2"], fixture.Analytics.Received);
        Assert.True(fixture.Logged(Engine.LogLevel.Info, "[Analytics] EventName:[SetProperty] => ([Property]WinCount: 2)"));
    }

    [Fact]
    public void Events_queued_from_many_threads_at_once_all_arrive()
    {
        using var fixture = new ServiceFixture();
        var helper = fixture.Host.Services.Get<AnalyticHelper>();
        helper.Initialized = true;

        Parallel.For(0, 400, i => helper.LogEvent("e", [("i", (long)i)]));
        fixture.RunSeconds(0.3f);

        // Threads queue in no fixed order, so the numbers are sorted first; a lost or doubled
        // event would then break the run from 0 to 399. The value is boxed as a long and must be
        // unboxed as one before it becomes an int.
        Assert.Equal(Enumerable.Range(0, 400), fixture.Analytics.Events.Select(e => (int)(long)e.Parameters[0].Value).Order());
    }

    [Fact]
    public void What_is_still_queued_when_the_host_closes_is_sent()
    {
        var fixture = new ServiceFixture();
        var helper = fixture.Host.Services.Get<AnalyticHelper>();
        helper.Initialized = true;
        helper.LogEvent("last words");

        // Disposing is the step under test, hence no using above. No frame has run, so only the
        // closing can have sent the event.
        fixture.Dispose();

        Assert.Equal(["last words"], fixture.Analytics.Received);
    }

    /// <summary>
    /// 29 is the last level with a numbered event and 30 the first without; level 0 has one too.
    /// The numbered event comes before the general one.
    /// </summary>
    [Theory]
    [InlineData(29, new[] { "playing_level_29", "playing_level levelIndex=29" })]
    [InlineData(30, new[] { "playing_level levelIndex=30" })]
    [InlineData(0, new[] { "playing_level_0", "playing_level levelIndex=0" })]
    public void Playing_a_level_below_thirty_also_reports_its_own_numbered_event(int levelIndex, string[] expected)
    {
        using var fixture = new ServiceFixture();
        var controller = fixture.Controller();
        // Set directly rather than through Setup, which would add app_open to the received events.
        controller.Initialized = true;

        controller.LogPlayLevel(levelIndex);
        fixture.RunSeconds(0.3f);

        Assert.Equal(expected, fixture.Analytics.Received);
    }

    [Fact]
    public void Parameters_keep_their_kinds_and_the_debug_line_names_each_one()
    {
        IReportParam[] parameters = [new ReportParamString("name", "x"), new ReportParamLong("count", 7), new ReportParamDouble("ratio", 0.5)];

        Assert.Equal("[Analytics] EventName:e => (name: x), (count: 7), (ratio: 0.5)", AnalyticHelper.DebugLine("e", parameters));
        // Without parameters the arrow is left out as well.
        Assert.Equal("[Analytics] EventName:e", AnalyticHelper.DebugLine("e", null));
        // The types must survive the conversion: a count sent as text or double would reach the
        // service as another kind.
        Assert.Equal([typeof(string), typeof(long), typeof(double)], parameters.Select(p => p.ToServiceParameter().Value.GetType()));
    }
}
