using App.Tests.Support;
using SkiaSharp;

namespace App.Tests.Window;

public class WindowMatchesHeadlessTests
{
    private const int Columns = 6;
    private const int Rows = 10;

    // Text and soft edges rasterize a little differently in the two renderers; a wrong fill is far above this.
    private const double MaxRegionDifference = 6.0;

    [WindowFact]
    public void The_window_draws_the_end_of_level_panel_as_the_headless_renderer_does()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();

        var run = AppProcess.Run([folder.Path], underVirtualDisplay: access == DisplayAccess.VirtualDisplay, timeout: TimeSpan.FromMinutes(3), program: AppProcess.WindowProbeDll);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        using var window = SKBitmap.Decode(folder.File("window.png"));
        using var headless = SKBitmap.Decode(folder.File("headless.png"));
        var differences = RegionDifference.Measure(window, headless, Columns, Rows);
        var worst = new List<string>();
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                if (differences[column, row] > MaxRegionDifference)
                {
                    worst.Add($"cell ({column},{row}) {differences[column, row]:F1}");
                }
            }
        }

        Assert.True(worst.Count == 0, $"The window differs from the headless picture in {worst.Count} regions: {string.Join(", ", worst)}.");
    }
}
