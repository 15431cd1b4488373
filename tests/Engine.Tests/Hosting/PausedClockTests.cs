/*
 * Checks that a pause stops game time and the waits measured in it, while frames and real time go
 * on. Each test starts a routine on a RoutineHolder that sets a flag after half a second, then
 * counts frames around SetPaused.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class PausedClockTests
{
    [Fact]
    public void While_paused_the_frames_run_but_game_time_and_its_waits_stand_still()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var waited = false;
        var holder = host.CreateObject("Waiter").AddComponent<RoutineHolder>();
        holder.StartRoutine(Wait(() => waited = true));
        // Six frames are 0.1 seconds, so the wait of 0.5 has begun but is not over when the pause
        // starts.
        host.RunFrames(6);
        var before = host.Time.TimeAsDouble;

        host.SetPaused(true);
        // Two seconds' worth of frames would end the wait four times over if game time ran.
        host.RunFrames(120);

        Assert.Equal(before, host.Time.TimeAsDouble);
        Assert.Equal(0f, host.Time.DeltaTime);
        Assert.False(waited);
        Assert.Equal(126, host.Time.FrameCount);

        host.SetPaused(false);
        host.RunFrames(60);

        Assert.True(waited);
        Assert.True(host.Time.TimeAsDouble > before);
    }

    [Fact]
    public void While_paused_real_time_goes_on_with_the_frames_and_so_do_its_waits()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var waited = false;
        var holder = host.CreateObject("Waiter").AddComponent<RoutineHolder>();
        holder.StartRoutine(WaitRealtime(() => waited = true));
        var before = host.Time.RealtimeAsDouble;

        host.SetPaused(true);
        host.RunFrames(60);

        // Real time advances with the frames, 60 of them to the second, so the result does not
        // depend on how fast the machine runs the test.
        Assert.Equal(1.0, host.Time.RealtimeAsDouble - before, precision: 3);
        Assert.True(waited);
    }

    private static System.Collections.IEnumerator Wait(Action done)
    {
        yield return new WaitForSeconds(0.5f);
        done();
    }

    private static System.Collections.IEnumerator WaitRealtime(Action done)
    {
        yield return new WaitForSecondsRealtime(0.5f);
        done();
    }
}
