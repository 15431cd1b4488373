/*
 * Runs the two-board mode in a real or virtual window and checks its screenshot. Equal areas are
 * cut from both halves and compared region by region, which works because neither board is played
 * and both should look the same. A colour count on the left board then rules out two equally empty
 * boards.
 */
using App.Tests.Support;
using SkiaSharp;

namespace App.Tests.Window;

public class VersusWindowTests
{
    // Both boards are the same frame of the same board: only the renderer's rounding may tell them apart.
    private const double SameBoard = 2.0;

    // The boards' rows of balls: far from the plain backdrop in colour.
    private const double ColourfulShare = 0.05;

    [WindowFact]
    public void The_window_shows_both_boards_side_by_side_and_two_boards_no_one_plays_alike()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var shot = folder.File("versus.png");

        var run = AppProcess.Run(
            ["--versus", "--seed", "3", "--no-ads", "--frames", "300", "--screenshot", shot, "--data-dir", folder.File("data")],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay,
            virtualScreen: "1600x1000x24");

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        using var picture = SKBitmap.Decode(shot);
        // The crop rectangles below are fixed pixel positions, valid only for a picture of this
        // size.
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Both areas measure 416 x 500 and lie 644 pixels apart, so equal pixels in the crops mean
        // equal places on the boards.
        using var left = Crop(picture, new SKRectI(110, 80, 526, 580));
        using var right = Crop(picture, new SKRectI(754, 80, 1170, 580));
        var differences = RegionDifference.Measure(left, right, 6, 10);
        // The worst region decides, since a small difference would vanish in an average over the
        // whole board.
        var worst = differences.Cast<double>().Max();
        Assert.True(worst <= SameBoard, $"The two boards differ by up to {worst:F1} per channel.");
        Assert.True(ColourfulPixels(left) > ColourfulShare, "The left board shows no balls.");
        GameLog.AssertNoErrors(folder.File("data"));
    }

    private static SKBitmap Crop(SKBitmap picture, SKRectI area)
    {
        // The caller disposes the returned bitmap. ExtractSubset returns false when the area
        // misses the picture, which fails the test here.
        var part = new SKBitmap(area.Width, area.Height);
        Assert.True(picture.ExtractSubset(part, area));
        return part;
    }

    private static double ColourfulPixels(SKBitmap picture)
    {
        var colourful = 0;
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                var pixel = picture.GetPixel(x, y);
                // The gap between the strongest and weakest channel is 0 for grey and grows with
                // saturation: (200, 60, 60) gives 140 and counts.
                var spread = Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue));
                colourful += spread > 120 ? 1 : 0;
            }
        }

        // Every second pixel in both directions is read, a quarter of them all. For a 416 x 500
        // crop that is 52,000 samples, so a share of 0.05 takes 2,600 colourful ones.
        return colourful / (picture.Width * picture.Height / 4.0);
    }
}
