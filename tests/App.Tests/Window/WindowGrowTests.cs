using App.Tests.Support;
using SkiaSharp;

namespace App.Tests.Window;

public class WindowGrowTests(WindowGrowProbeRun probe) : IClassFixture<WindowGrowProbeRun>
{
    // The score and the star bar at the top of the probe's 810x1440 window; the goal's medallion beside them sparkles.
    private static readonly SKRectI Bars = new(0, 0, 558, 144);

    // Drawn from the half-size picture, enlarged, the bars are about 1.6 apart; drawn again whole, 0.
    private const double MaxMeanDifference = 0.25;

    [WindowFact]
    public void Sprites_first_drawn_small_are_drawn_from_their_whole_picture_once_the_window_grows()
    {
        var difference = PopupPicture.MeanDifference(probe.Picture("grown.png"), probe.Picture("large.png"), Bars);

        Assert.True(difference <= MaxMeanDifference, $"The grown window's bars differ from a window opened large by {difference:F2} on average.");
    }
}
