/*
 * Compares pictures written by the window probe: the window with the headless renderer, a frame
 * drawn from its changes with the same frame drawn in full, and what the display showed with that
 * full drawing. The tests share one WindowProbeRun as class fixture; its first Picture call runs
 * the probe and later calls reuse the outcome. DifferingRegions does the comparing cell by cell,
 * so a small local difference is not averaged away over the whole picture.
 */
using App.Tests.Support;
using SkiaSharp;

namespace App.Tests.Window;

public class WindowMatchesHeadlessTests(WindowProbeRun probe) : IClassFixture<WindowProbeRun>
{
    private const int Columns = 6;
    private const int Rows = 10;

    // Text and soft edges rasterize a little differently in the two renderers; a wrong fill is far above this.
    private const double MaxRegionDifference = 6.0;

    // Drawing only what changed must give the very picture that drawing everything gives.
    private const double MaxChangesDifference = 0.05;

    [WindowFact]
    public void The_window_draws_the_end_of_level_panel_as_the_headless_renderer_does()
    {
        var worst = DifferingRegions(probe.Picture("window.png"), probe.Picture("headless.png"), MaxRegionDifference);

        Assert.True(worst.Count == 0, $"The window differs from the headless picture in {worst.Count} regions: {string.Join(", ", worst)}.");
    }

    [WindowFact]
    public void A_frame_drawn_from_what_changed_looks_like_the_same_frame_drawn_in_full()
    {
        // The full drawings used here are also the reference for what the display showed. If this
        // test passes and that one fails, the change was drawn but did not reach the display.
        for (var picture = 1; picture <= 4; picture++)
        {
            var worst = DifferingRegions(probe.Picture($"play-{picture}-changes.png"), probe.Picture($"play-{picture}-full.png"), MaxChangesDifference);

            Assert.True(worst.Count == 0, $"Play picture {picture} drawn from its changes differs from it drawn in full in {worst.Count} regions: {string.Join(", ", worst)}.");
        }
    }

    [WindowTheory]
    [InlineData("play-1")]
    [InlineData("play-2")]
    [InlineData("play-3")]
    [InlineData("play-4")]
    [InlineData("resized")]
    public void The_display_shows_every_change_of_a_frame(string picture)
    {
        var worst = DifferingRegions(probe.Picture($"{picture}-shown.png"), probe.Picture($"{picture}-full.png"), MaxChangesDifference);

        Assert.True(worst.Count == 0, $"The display showed {picture} differently from it drawn in full in {worst.Count} regions: {string.Join(", ", worst)}.");
    }

    /// <summary>
    /// Gives one text for each cell above the limit, row by row, so an empty list means the
    /// pictures match. A cell exactly at the limit passes. With a limit of 6.0, a cell in column 2
    /// and row 3 that measures 9 is listed as "cell (2,3) 9.0".
    /// </summary>
    private static List<string> DifferingRegions(string first, string second, double limit)
    {
        using var a = SKBitmap.Decode(first);
        using var b = SKBitmap.Decode(second);
        var differences = RegionDifference.Measure(a, b, Columns, Rows);
        var worst = new List<string>();
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // The column is the first index, in the same order as Columns and Rows are handed
                // to Measure.
                if (differences[column, row] > limit)
                {
                    worst.Add($"cell ({column},{row}) {differences[column, row]:F1}");
                }
            }
        }

        return worst;
    }
}
