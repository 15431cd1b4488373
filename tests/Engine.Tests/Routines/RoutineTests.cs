/*
 * Checks when routines run within a frame, what they can wait for, and how they end. Each test
 * starts iterator bodies on a small component, runs frames and compares a log or counters with the
 * expected steps. A body runs to its first yield inside the start call, so counters already stand
 * at one before any frame. Routines belong to the component that started them: stopping them or
 * deactivating its object ends them and runs their finally blocks.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Routines;

public sealed class RoutineTests
{
    private const float Step = 1 / 60f;

    [Fact]
    public void First_step_runs_at_once_and_null_resumes_next_frame_after_update()
    {
        using var host = TestHost.Create();
        var probe = host.CreateObject("p").AddComponent<Probe>();
        probe.Journal.Clear();
        probe.StartRoutine(Body());
        // No frame has run yet, so this step came from the start call itself.
        Assert.Equal(["step0"], probe.Journal);

        host.RunFrame(Step);
        // Resumed routines run between Update and LateUpdate of the same frame.
        Assert.Equal(["step0", "update", "step1", "late"], probe.Journal);

        IEnumerator Body()
        {
            probe.Journal.Add("step0");
            yield return null;
            probe.Journal.Add("step1");
        }
    }

    /// <summary>
    /// The frame is the wait divided by 1/60 s, rounded up: 0.18 s is 10.8 frames and resumes at
    /// 11, 0.244 s is 14.64 and resumes at 15. 0.1 and 1 s fall exactly on a frame, where a
    /// rounding error could cost one more. Zero still waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.18f, 11)]
    [InlineData(0.244f, 15)]
    [InlineData(0f, 1)]
    [InlineData(1f, 60)]
    public void Game_seconds_wait_resumes_in_the_first_frame_at_or_past_the_time(float seconds, int frames)
    {
        using var host = TestHost.Create();
        var probe = host.CreateObject("p").AddComponent<Probe>();
        // Minus one means never resumed; 80 frames leave ample room for the longest wait of 60.
        var resumedAt = -1;
        probe.StartRoutine(Body());
        host.RunFrames(80);
        Assert.Equal(frames, resumedAt);

        IEnumerator Body()
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = host.Time.FrameCount;
        }
    }

    [Fact]
    public void Real_seconds_condition_end_of_frame_and_nested_routines()
    {
        using var host = TestHost.Create();
        var probe = host.CreateObject("p").AddComponent<Probe>();
        var flag = false;
        var log = new List<string>();
        var inner = probe.StartRoutine(Inner());
        probe.StartRoutine(Outer());
        host.RunFrames(3);
        // Set between frames, so the condition can turn true only in the second run.
        flag = true;
        // 40 frames are about 0.67 s, enough for the half-second wait after the steps before it.
        host.RunFrames(40);

        Assert.Equal(["inner-done", "nested", "after-inner", "cond", "eof", "real"], log);

        IEnumerator Inner()
        {
            yield return null;
            yield return null;
            log.Add("inner-done");
        }

        IEnumerator Nested()
        {
            log.Add("nested");
            yield break;
        }

        IEnumerator Outer()
        {
            // Waits on a routine that is already running by itself, whereas the next line hands
            // over a bare iterator that runs as part of this one.
            yield return inner;
            yield return Nested();
            log.Add("after-inner");
            yield return new WaitUntil(() => flag);
            log.Add("cond");
            yield return WaitForEndOfFrame.Instance;
            // A failure here would end this routine early, so "eof" and "real" would also be
            // missing from the log.
            Assert.True(host.IsInEndOfFrame);
            log.Add("eof");
            yield return new WaitForSecondsRealtime(0.5f);
            log.Add("real");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bodies_nested_three_deep_each_resume_the_one_that_called_them(bool stopInside)
    {
        using var host = TestHost.Create();
        var probe = host.CreateObject("p").AddComponent<Probe>();
        var log = new List<string>();
        // Calling an iterator method runs none of its body, so the inner bodies log nothing until
        // the outer one yields them.
        var routine = probe.StartRoutine(Body("outer", Body("middle", Body("inner", null))));
        host.RunFrames(1);
        if (stopInside)
        {
            probe.StopRoutine(routine);
        }

        // Three bodies with two null waits each need six resumes, which the 1 + 6 frames cover.
        host.RunFrames(6);

        // Stopped inside, no body reaches its "out", yet all three clean up from the innermost
        // outwards. Left alone, a nested body cleans up before its caller goes on.
        string[] expected = stopInside
            ? ["outer in", "middle in", "inner in", "inner cleaned", "middle cleaned", "outer cleaned"]
            : ["outer in", "middle in", "inner in", "inner out", "inner cleaned", "middle out", "middle cleaned", "outer out", "outer cleaned"];
        Assert.Equal(expected, log);
        Assert.False(routine.IsRunning);

        IEnumerator Body(string name, IEnumerator? nested)
        {
            try
            {
                log.Add($"{name} in");
                if (nested is not null)
                {
                    yield return nested;
                }

                yield return null;
                yield return null;
                log.Add($"{name} out");
            }
            finally
            {
                log.Add($"{name} cleaned");
            }
        }
    }

    [Fact]
    public void Stop_one_stop_all_and_deactivation_end_routines()
    {
        using var host = TestHost.Create();
        var probe = host.CreateObject("p").AddComponent<Probe>();
        var counts = new int[3];
        var a = probe.StartRoutine(Count(0));
        probe.StartRoutine(Count(1));
        var other = host.CreateObject("q").AddComponent<Probe>();
        other.StartRoutine(Count(2));

        host.RunFrames(2);
        a.Stop();
        host.RunFrames(2);
        probe.StopAllRoutines();
        other.SceneObject.SetActive(false);
        other.SceneObject.SetActive(true);
        host.RunFrames(2);

        // Each counter starts at 1. The first gains 2 before its stop and ends at 3; the others
        // gain 4 and end at 5. Reactivating the object does not bring its routine back.
        Assert.Equal([3, 5, 5], counts);
        Assert.False(a.IsRunning);
        Assert.Equal(0, host.Routines.RunningCount);

        IEnumerator Count(int index)
        {
            while (true)
            {
                counts[index]++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Deactivation_stops_a_routine_started_after_earlier_ones_ended()
    {
        using var host = TestHost.Create();
        var probe = host.CreateObject("p").AddComponent<Probe>();
        var ticks = 0;
        // An empty body has nothing to wait for and ends. The next routine on the same component
        // must still be found when the object is deactivated.
        probe.StartRoutine(Enumerable.Empty<object>().GetEnumerator());
        host.RunFrames(2);
        var late = probe.StartRoutine(Tick());

        probe.SceneObject.SetActive(false);
        host.RunFrames(2);

        Assert.False(late.IsRunning);
        // The single tick is the one made by the start call.
        Assert.Equal(1, ticks);

        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Deactivating_objects_stops_their_own_routines_only()
    {
        using var host = TestHost.Create();
        var probes = Enumerable.Range(0, 4).Select(i => host.CreateObject($"p{i}").AddComponent<Probe>()).ToList();
        var ticks = new int[probes.Count];
        var routines = probes.Select((probe, i) => probe.StartRoutine(Tick(i))).ToList();
        // A second routine on the first probe shows that deactivation stops all of an object's
        // routines, not just one.
        probes[0].StartRoutine(Tick(0));
        host.RunFrames(1);

        probes[0].SceneObject.SetActive(false);
        probes[2].SceneObject.SetActive(false);
        host.RunFrames(2);

        Assert.Equal([false, true, false, true], routines.Select(r => r.IsRunning));
        // The first probe's two routines share a counter: 2 at the start and 2 in the one frame
        // before it is switched off. Probes 1 and 3 reach 4 alone, by 1 + 1 + 2, and probe 2 stops
        // at 2.
        Assert.Equal([4, 4, 2, 4], ticks);
        Assert.Equal(2, host.Routines.RunningCount);

        IEnumerator Tick(int index)
        {
            while (true)
            {
                ticks[index]++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_while_others_go_on()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        using var expected = host.Log.ExpectError("bad step");
        var probe = host.CreateObject("p").AddComponent<Probe>();
        var ticks = 0;
        var bad = probe.StartRoutine(Bad());
        probe.StartRoutine(Good());
        host.RunFrames(3);

        Assert.False(bad.IsRunning);
        // One tick at the start and one in each of three frames: the throw in the first frame cost
        // the other routine nothing.
        Assert.Equal(4, ticks);
        Assert.Contains(host.Log.Snapshot(), e => e.Level == LogLevel.Error && e.Message.Contains("bad step"));

        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }

        IEnumerator Good()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_warning()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var probe = host.CreateObject("p").AddComponent<Probe>();
        probe.SceneObject.SetActive(false);
        // A refused start still returns a routine object, one that is not running, so callers can
        // ask about it without a null check.
        var routine = probe.StartRoutine(Enumerable.Empty<object>().GetEnumerator());
        Assert.False(routine.IsRunning);
        Assert.True(host.Log.Contains(LogLevel.Warning, "Routine cannot start"));
    }

    /// <summary>
    /// Both ways of stopping must unwind alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stopped_routine_unwinds_its_finally_blocks_innermost_first(bool byDeactivation)
    {
        using var host = TestHost.Create();
        var probe = host.CreateObject("p").AddComponent<Probe>();
        probe.Journal.Clear();
        var routine = probe.StartRoutine(Outer());
        host.RunFrame(Step);

        if (byDeactivation)
        {
            probe.SceneObject.SetActive(false);
        }
        else
        {
            probe.StopRoutine(routine);
        }

        Assert.False(routine.IsRunning);
        // The probe also logs its own updates, so the journal is filtered down to the cleanup
        // lines.
        Assert.Equal(["inner cleaned", "outer cleaned"], probe.Journal.Where(line => line.EndsWith("cleaned", StringComparison.Ordinal)));

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                probe.Journal.Add("outer cleaned");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                // The loop never ends by itself, so the finally block can run only because the
                // routine was stopped.
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                probe.Journal.Add("inner cleaned");
            }
        }
    }

    /// <summary>
    /// Hosts the routines and journals its own Update and LateUpdate, which shows where in the
    /// frame a routine's step falls.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string> Journal { get; } = [];

        protected internal override void Update() => Journal.Add("update");

        protected internal override void LateUpdate() => Journal.Add("late");
    }
}
