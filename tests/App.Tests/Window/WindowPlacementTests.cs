using App.Tests.Support;
using Engine;
using Engine.Raylib;

namespace App.Tests.Window;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData(3000, 2000, 540, 960, 1380, 120, 540, 960)]
    [InlineData(-40, -10, 2600, 1300, 0, 0, 1920, 1080)]
    [InlineData(10, 10, 20, 30, 10, 10, 180, 320)]
    public void A_remembered_placement_is_fitted_onto_the_screen_and_kept_at_least_the_smallest_size(
        int x, int y, int width, int height, int fitX, int fitY, int fitWidth, int fitHeight)
    {
        var placement = new WindowPlacement(x, y, width, height, Fullscreen: true);

        var fitted = placement.FitInto(1920, 1080, 180, 320);

        Assert.Equal(new WindowPlacement(fitX, fitY, fitWidth, fitHeight, Fullscreen: true), fitted);
    }

    [Fact]
    public void A_placement_is_read_back_as_it_was_written_and_a_first_run_has_none()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        Assert.Null(WindowPlacement.Read(host.Preferences));

        var placement = new WindowPlacement(12, 34, 600, 900, Fullscreen: true);
        placement.Write(host.Preferences);

        Assert.Equal(placement, WindowPlacement.Read(host.Preferences));
    }

    [WindowFact]
    public void The_window_remembers_its_size_and_opens_again_from_it()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        string[] args = ["--frames", "30", "--data-dir", data];

        var first = AppProcess.Run(args, underVirtualDisplay: access == DisplayAccess.VirtualDisplay);
        var preferences = File.ReadAllText(Path.Combine(data, "preferences.json"));
        var second = AppProcess.Run(args, underVirtualDisplay: access == DisplayAccess.VirtualDisplay);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, $"Exit codes {first.ExitCode}, {second.ExitCode}: {first.Error}{second.Error}");
        Assert.Contains("\"window_width\"", preferences, StringComparison.Ordinal);
        Assert.Contains("\"window_height\"", preferences, StringComparison.Ordinal);
        GameLog.AssertNoErrors(data);
    }
}
