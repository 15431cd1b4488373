using App.Tests.Support;
using SkiaSharp;

namespace App.Tests.Window;

public class WindowOutlineTests(WindowProbeRun probe) : IClassFixture<WindowProbeRun>
{
    // Pixels of a square tile of the screen, compared on average: the outline of every glyph in it shows.
    private const int Tile = 16;

    // An outline built once is read from its own smaller levels where the copies read the glyph sheet's, so its
    // edge is a little softer (up to about 6 here); one a pixel out of place, or a size off, is far above this.
    private const double MaxTileDifference = 8.0;

    [WindowTheory]
    [InlineData("panel")]
    [InlineData("resized")]
    public void Outlines_built_once_look_like_the_twelve_shifted_copies_they_stand_for(string picture)
    {
        using var built = SKBitmap.Decode(probe.Picture($"{picture}-outlines-built.png"));
        using var copies = SKBitmap.Decode(probe.Picture($"{picture}-outlines-copies.png"));

        var (worst, x, y) = WorstTile(built, copies);

        Assert.True(worst <= MaxTileDifference, $"The {picture} picture's outlines differ from their copies by {worst:F1} on average in the tile at ({x}, {y}).");
    }

    /// <summary>The tile with the largest mean difference of a channel, and where it is.</summary>
    private static (double Difference, int X, int Y) WorstTile(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var worst = (Difference: 0.0, X: 0, Y: 0);
        Span<double> sums = stackalloc double[3];
        for (var top = 0; top + Tile <= a.Height; top += Tile)
        {
            for (var left = 0; left + Tile <= a.Width; left += Tile)
            {
                sums.Clear();
                for (var y = top; y < top + Tile; y++)
                {
                    for (var x = left; x < left + Tile; x++)
                    {
                        var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                        sums[0] += Math.Abs(p.Red - q.Red);
                        sums[1] += Math.Abs(p.Green - q.Green);
                        sums[2] += Math.Abs(p.Blue - q.Blue);
                    }
                }

                var difference = Math.Max(sums[0], Math.Max(sums[1], sums[2])) / (Tile * Tile);
                if (difference > worst.Difference)
                {
                    worst = (difference, left, top);
                }
            }
        }

        return worst;
    }
}
