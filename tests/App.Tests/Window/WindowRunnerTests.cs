/*
 * Checks that WindowRunner.Run rejects a host whose RealClock is a ManualClock, and does so before
 * any frame has run: the frame count is still zero after the exception.
 */
using Engine;
using Engine.Raylib;

namespace App.Tests.Window;

public sealed class WindowRunnerTests
{
    [Fact]
    public void A_window_refuses_a_host_whose_real_time_moves_only_with_its_frames()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, RealClock = new ManualClock() });
        var window = new RaylibBackend(new WindowSettings());

        var refused = Assert.Throws<ArgumentException>(() => WindowRunner.Run(host, window));

        Assert.Contains("real clock", refused.Message, StringComparison.Ordinal);
        Assert.Equal(0, host.Time.FrameCount);
    }
}
