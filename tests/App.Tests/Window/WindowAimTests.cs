using App.Tests.Support;
using SkiaSharp;

namespace App.Tests.Window;

public class WindowAimTests(WindowAimProbeRun probe) : IClassFixture<WindowAimProbeRun>
{
    private const int Columns = 6;
    private const int Rows = 10;

    // As for the end-of-level panel: text and soft edges rasterize a little differently in the two renderers.
    private const double MaxRegionDifference = 6.0;

    // The dots, the ghost ball and the rings over the group it would pop change their part of the field this much at least.
    private const double MinAimDifference = 3.0;

    [WindowFact]
    public void The_window_draws_the_aim_with_its_landing_preview_as_the_headless_renderer_does()
    {
        using var before = SKBitmap.Decode(probe.Picture("before-aim.png"));
        using var window = SKBitmap.Decode(probe.Picture("aim-window.png"));
        using var headless = SKBitmap.Decode(probe.Picture("aim-headless.png"));

        var apart = RegionDifference.Measure(window, headless, Columns, Rows);
        var aimed = RegionDifference.Measure(window, before, Columns, Rows);

        Assert.True(apart.Cast<double>().Max() <= MaxRegionDifference, $"The window's aim differs from the headless picture by up to {apart.Cast<double>().Max():F1}.");
        Assert.True(aimed.Cast<double>().Max() >= MinAimDifference, $"Holding the pointer changed the window's picture by only {aimed.Cast<double>().Max():F1}: no aim was drawn.");
    }
}
