/*
 * Checks how a window's place and size are chosen, stored and taken up again. The arithmetic is
 * tested directly on WindowPlacement with plain numbers for the work area, and one test sends a
 * placement through a host's preferences and back. The remaining two start the game as a process
 * and judge it by its screenshot or by the preferences.json it leaves in a temporary data folder.
 */
using App.Tests.Support;
using Engine;
using Engine.Raylib;

namespace App.Tests.Window;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The expected numbers keep 40 pixels free above the window for the title bar. In the third
    /// case 2600x1300 shrinks by 1920/2600 to 1920x960 and the corner moves from (-40, -10) to (0,
    /// 40). In the fifth the area starts at 32 and is 1048 high, so 1008 remain: 1080x1920 becomes
    /// 567x1008 at y = 32 + 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData(0, 0, 3000, 2000, 540, 960, 1380, 120, 540, 960)]
    [InlineData(0, 0, -40, -10, 2600, 1300, 0, 40, 1920, 960)]
    [InlineData(0, 0, 10, 10, 20, 30, 10, 40, 180, 320)]
    [InlineData(0, 32, 100, 0, 1080, 1920, 100, 72, 567, 1008)]
    [InlineData(1920, 0, 100, 50, 540, 960, 1920, 50, 540, 960)]
    public void A_remembered_placement_is_fitted_into_the_work_area_below_a_title_bar_keeping_its_shape_and_at_least_the_smallest_size(
        int areaX, int areaY, int x, int y, int width, int height, int fitX, int fitY, int fitWidth, int fitHeight)
    {
        var placement = new WindowPlacement(x, y, width, height, Fullscreen: true);

        var fitted = placement.FitInto(new WorkArea(areaX, areaY, 1920, 1080 - areaY), 180, 320);

        Assert.Equal(new WindowPlacement(fitX, fitY, fitWidth, fitHeight, Fullscreen: true), fitted);
    }

    /// <summary>
    /// The title bar's 40 pixels grow with the scale. At 1.5 it takes 60, and 810x1440 is centred
    /// in the 2100 left: y = 60 + 330 = 390. The smallest size wins over the work area: in 200x300
    /// the window stays 180x320 at y = 10 and reaches past the bottom edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 1f, 690, 80, 540, 960)]
    [InlineData(0, 0, 1366, 768, 1f, 478, 40, 409, 728)]
    [InlineData(0, 27, 1366, 741, 1f, 486, 67, 394, 701)]
    [InlineData(0, 0, 3840, 2160, 2f, 1380, 160, 1080, 1920)]
    [InlineData(1920, 0, 3840, 2160, 1.5f, 3435, 390, 810, 1440)]
    [InlineData(0, 0, 1280, 800, 2f, 437, 80, 405, 720)]
    [InlineData(0, 0, 200, 300, 1f, 10, 10, 180, 320)]
    public void A_first_window_takes_the_desktops_scale_fits_the_work_area_below_a_title_bar_in_portrait_and_stands_in_its_middle(
        int areaX, int areaY, int areaWidth, int areaHeight, float scale, int x, int y, int width, int height)
    {
        var first = WindowPlacement.First(new WorkArea(areaX, areaY, areaWidth, areaHeight), 540, 960, scale, 180, 320);

        Assert.Equal(new WindowPlacement(x, y, width, height, Fullscreen: false), first);
    }

    [Fact]
    public void A_placement_is_read_back_as_it_was_written_and_a_first_run_has_none()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        // Has to come before the write: a null here is what tells a first run from a remembered
        // placement.
        Assert.Null(WindowPlacement.Read(host.Preferences));

        var placement = new WindowPlacement(12, 34, 600, 900, Fullscreen: true);
        placement.Write(host.Preferences);

        Assert.Equal(placement, WindowPlacement.Read(host.Preferences));
    }

    // What a desktop sets: its scale as Xft.dpi among the X resources, the room its panels leave as _NET_WORKAREA.
    [WindowTheory]
    [InlineData("1366x768", "", "", 0, 409, 728)]
    [InlineData("1366x768", "", "0, 32, 1366, 736", 0, 391, 696)]
    [InlineData("1366x768", "", "", 1920, 409, 728)]
    [InlineData("3840x2160", "192", "", 0, 1080, 1920)]
    public void The_window_opens_within_the_screens_work_area_at_the_desktops_scale_and_a_remembered_larger_size_is_fitted_too(
        string screen, string dpi, string workArea, int rememberedHeight, int width, int height)
    {
        Assert.True(Displays.CanStartVirtualDisplay, "This test needs xvfb-run (apt-get install xvfb xauth) for a screen of its own size.");
        using var folder = new TemporaryFolder();
        var (data, shot) = (folder.File("data"), folder.File("window.png"));
        if (rememberedHeight > 0)
        {
            // The preferences must lie in the data folder before the process starts. A remembered
            // height of 1920 gives a width of 1080, larger than the 1366x768 screen, so the same
            // 409x728 is expected as without a memory.
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "preferences.json"), $$$"""{"window_width": {"int": {{{rememberedHeight * 9 / 16}}}}, "window_height": {"int": {{{rememberedHeight}}}}}""");
        }

        // The leading "true" keeps the command valid when neither property is set. Unset entries
        // are null and dropped by OfType, and the && chain stops at the first xprop that fails.
        var setup = string.Join(" && ", new[]
        {
            "true",
            dpi.Length > 0 ? $"xprop -root -f RESOURCE_MANAGER 8s -set RESOURCE_MANAGER 'Xft.dpi: {dpi}'" : null,
            workArea.Length > 0 ? $"xprop -root -f _NET_WORKAREA 32c -set _NET_WORKAREA '{workArea}'" : null,
        }.OfType<string>());
        var run = AppProcess.Run(
            ["--level", "1", "--no-ads", "--frames", "120", "--screenshot", shot, "--data-dir", data],
            underVirtualDisplay: true, virtualScreen: screen + "x24", displaySetup: setup);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        using var picture = SkiaSharp.SKBitmap.Decode(shot);
        // With a work area 736 high, 696 remain below the title bar, and 696 * 9 / 16 = 391.5 is
        // cut to 391.
        Assert.Equal((width, height), (picture.Width, picture.Height));
        PopupPicture.AssertShowsLevelStart(shot);
        GameLog.AssertNoErrors(data);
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
        // Read between the two runs, so the text shows what the first one stored and not what the
        // second wrote over it.
        var preferences = File.ReadAllText(Path.Combine(data, "preferences.json"));
        var second = AppProcess.Run(args, underVirtualDisplay: access == DisplayAccess.VirtualDisplay);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, $"Exit codes {first.ExitCode}, {second.ExitCode}: {first.Error}{second.Error}");
        Assert.Contains("\"window_width\"", preferences, StringComparison.Ordinal);
        Assert.Contains("\"window_height\"", preferences, StringComparison.Ordinal);
        GameLog.AssertNoErrors(data);
    }
}
