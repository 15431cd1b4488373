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
        host.RunFrames(6);
        var before = host.Time.TimeAsDouble;

        host.SetPaused(true);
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

    private static System.Collections.IEnumerator Wait(Action done)
    {
        yield return new WaitForSeconds(0.5f);
        done();
    }
}
