using App.Tests.Support;
using SkiaSharp;

namespace App.Tests.Window;

public class WindowGrowTests(WindowGrowProbeRun probe) : IClassFixture<WindowGrowProbeRun>
{
    // The score and the star bar at the top; the goal's medallion beside them sparkles.
    private const float BarsWidth = 0.69f;
    private const float BarsHeight = 0.1f;

    // Drawn from the half-size picture, enlarged, the bars are about 1.6 apart; drawn again whole, 0.
    private const double MaxMeanDifference = 0.25;

    [WindowFact]
    public void Sprites_first_drawn_small_are_drawn_from_their_whole_picture_once_the_window_grows()
    {
        using var grown = SKBitmap.Decode(probe.Picture("grown.png"));
        using var large = SKBitmap.Decode(probe.Picture("large.png"));

        var difference = MeanDifference(grown, large, (int)(large.Width * BarsWidth), (int)(large.Height * BarsHeight));

        Assert.True(difference <= MaxMeanDifference, $"The grown window's bars differ from a window opened large by {difference:F2} on average.");
    }

    private static double MeanDifference(SKBitmap a, SKBitmap b, int width, int height)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        }

        return sum / (3.0 * width * height);
    }
}
