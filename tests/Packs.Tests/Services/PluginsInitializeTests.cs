/*
 * Tests of the start-up sequence that PluginsInitialize runs over its data list of steps. They put
 * the component in the kept scene of a headless host and add steps while no frame has run yet.
 * Frames are then advanced by hand, so a result is an exact frame number and not a measured time.
 */
using Engine;
using Packs.EventDataObject;
using Packs.Plugins;

namespace Packs.Tests.Services;

public sealed class PluginsInitializeTests
{
    [Fact]
    public void With_no_steps_the_sequence_is_done_on_its_first_frame()
    {
        using var fixture = new ServiceFixture();
        fixture.Host.Scenes.CreateKept<PluginsInitialize>();

        fixture.Host.RunFrame(ServiceFixture.Frame);

        Assert.True(fixture.Logged(LogLevel.Info, "Initialize done!"));
    }

    [Fact]
    public void A_step_without_time_or_flag_calls_its_events_creates_its_objects_a_frame_later_and_ends_two_frames_after_its_wait()
    {
        using var fixture = new ServiceFixture();
        var host = fixture.Host;
        var startup = host.Scenes.CreateKept<PluginsInitialize>();
        var calls = new List<int>();
        var step = new InitData("step");
        var call = new SceneEvent();
        call.AddListener(() => calls.Add(host.Time.FrameCount));
        // The null entry must be passed over without keeping the call behind it from running.
        step.actionInit.AddRange([null, call]);
        // Creation is logged as a negative frame number to tell it from the call. A build at frame
        // 0, before the sequence runs, logs 0 and is filtered out below.
        step.templates.Add(SceneObject.CreateTemplate(host, "Made", _ => calls.Add(-host.Time.FrameCount)));
        startup.data.Add(step);

        host.RunUntil(() => startup.Done, 20);

        Assert.Equal([1, -2], calls.Where(c => c != 0));
        // Frame 1 calls, frame 2 creates and starts waiting, frame 3 sees the wait over, two frames more.
        Assert.Equal(5, host.Time.FrameCount);
        Assert.NotNull(startup.SceneObject.GetComponentInChildren<Component>());
        Assert.Equal(host.Scenes.PersistentScene, startup.SceneObject.Scene);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 64)]
    public void A_step_waits_for_its_flag_or_at_most_its_time_out(bool flagAlreadyRaised, int framesTaken)
    {
        using var fixture = new ServiceFixture();
        var host = fixture.Host;
        var startup = host.Scenes.CreateKept<PluginsInitialize>();
        var flag = new EventDataBoolObject("Ready");
        flag.Value = flagAlreadyRaised;
        // At 60 frames a second 1.01 s is 60.6 frames, so the wait takes 61, and three more make
        // 64. Lying between two frames, the value is not at the mercy of float rounding.
        startup.data.Add(new InitData("waits") { timeOut = 1.01f, doneFlag = flag });

        host.RunUntil(() => startup.Done, 200);

        Assert.Equal(framesTaken, host.Time.FrameCount);
    }

    [Fact]
    public void Steps_run_one_after_another_in_list_order()
    {
        using var fixture = new ServiceFixture();
        var startup = fixture.Host.Scenes.CreateKept<PluginsInitialize>();
        var order = new List<string>();
        var first = new EventDataBoolObject("First");
        foreach (var (name, flag) in new[] { ("ads", first), ("analytics", (EventDataBoolObject?)null) })
        {
            var step = new InitData(name) { timeOut = 0.5f, doneFlag = flag };
            var call = new SceneEvent();
            call.AddListener(() => order.Add($"{name}@{fixture.Host.Time.FrameCount}"));
            step.actionInit.Add(call);
            startup.data.Add(step);
        }

        fixture.Host.RunFrames(10);
        // Raised after frame 10, the flag is seen in frame 11 and the step ends two frames later,
        // so the next one calls in frame 13. The time-out of 30 frames is not reached.
        first.Value = true;
        fixture.Host.RunUntil(() => startup.Done, 200);

        Assert.Equal(["ads@1", "analytics@13"], order);
    }
}
