/*
 * Judges a demo screenshot by sampling every third pixel in both directions, 180 x 320 samples at
 * the required size. It counts the distinct colours and, for each ball colour, the samples close
 * to it.
 */
using SkiaSharp;

namespace App.Tests.Support;

/// <summary>What a screenshot of the demo scene must show: its size, a varied picture, and balls of several colours.</summary>
internal static class DemoPicture
{
    private static readonly SKColor[] BallColors =
    [
        new(0xFF, 0x4D, 0x5E), new(0xFF, 0x9F, 0x2E), new(0xFF, 0xD9, 0x3B),
        new(0x4C, 0xD9, 0x64), new(0x3F, 0xA9, 0xFF), new(0xA6, 0x6B, 0xFF),
    ];

    public static void AssertShowsDemo(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}.");
        using var picture = SKBitmap.Decode(path);
        Assert.NotNull(picture);
        Assert.Equal((540, 960), (picture.Width, picture.Height));

        var distinct = new HashSet<uint>();
        var nearBall = new int[BallColors.Length];
        for (var y = 0; y < picture.Height; y += 3)
        {
            for (var x = 0; x < picture.Width; x += 3)
            {
                var pixel = picture.GetPixel(x, y);
                // Dropping the two lowest bits merges blues that differ only there, such as 0x40
                // and 0x43, so they count as one colour.
                distinct.Add((uint)pixel >> 2);
                for (var i = 0; i < BallColors.Length; i++)
                {
                    nearBall[i] += Distance(pixel, BallColors[i]) < 60 ? 1 : 0;
                }
            }
        }

        Assert.True(distinct.Count > 500, $"The picture is nearly flat ({distinct.Count} colours).");
        // A colour counts as seen from 41 samples on, and one of the six may be missing.
        var coloursSeen = nearBall.Count(n => n > 40);
        Assert.True(coloursSeen >= 5, $"Only {coloursSeen} ball colours are visible: {string.Join(", ", nearBall)}.");
    }

    /// <summary>
    /// The sum of the channel differences. The second and third ball colours are 71 apart (0 + 58 +
    /// 13), so a pixel between them can count for both.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
