/*
 * Checks two linked choices for software drawing: how many worker threads suit a pixel count and
 * core count, and which pixel count is assumed before the window opens. The latter comes from the
 * window placement stored in the preferences.
 */
using Engine;
using Engine.Raylib;

namespace App.Tests.Window;

public sealed class SoftwareRendererThreadsTests
{
    /// <summary>
    /// 720 x 1280 is 921,600 pixels and gets no workers; 810 x 1440 is 1,166,400 and gets four.
    /// With fewer cores the count falls to the number of cores.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 15, 0)]
    [InlineData(720, 1280, 15, 0)]
    [InlineData(810, 1440, 15, 4)]
    [InlineData(1080, 1920, 15, 4)]
    [InlineData(1080, 1920, 2, 2)]
    [InlineData(1080, 1920, 1, 1)]
    public void A_window_of_a_phones_size_draws_without_workers_and_a_large_one_with_up_to_four(int width, int height, int cores, int threads) =>
        Assert.Equal(threads, SoftwareRendererThreads.For((long)width * height, cores));

    [Theory]
    [InlineData(null, null, false, 540L * 960)]
    [InlineData(1080, 1920, false, 1080L * 1920)]
    [InlineData(400, 700, false, 400L * 700)]
    [InlineData(540, 960, true, long.MaxValue)]
    public void The_drawing_is_set_up_for_the_size_the_last_run_left_the_window_at(int? width, int? height, bool fullscreen, long pixels)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        // Null sizes write no placement, so the first row checks the default of 540 x 960. A
        // fullscreen placement yields long.MaxValue whatever its stored size.
        if (width is { } w && height is { } h)
        {
            new WindowPlacement(10, 20, w, h, fullscreen).Write(host.Preferences);
        }

        Assert.Equal(pixels, RaylibBackend.OpeningPixels(new WindowSettings(), host.Preferences));
    }
}
