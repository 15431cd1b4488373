using SkiaSharp;

namespace App.Tests.Support;

/// <summary>
/// What a screenshot of level 1 must show: balls in at least two of its colours (the first level greys
/// the balls that do not match the ball to shoot) and the HUD's light text at the top.
/// </summary>
internal static class LevelPicture
{
    private static readonly SKColor[] LevelOneColours = [new(0xE8, 0x38, 0x3D), new(0x4C, 0xBF, 0x4B), new(0x3A, 0x8D, 0xF0)];

    public static void AssertShowsLevelOne(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}.");
        using var picture = SKBitmap.Decode(path);
        Assert.NotNull(picture);
        var nearBall = new int[LevelOneColours.Length];
        var lightAtTop = 0;
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                var pixel = picture.GetPixel(x, y);
                for (var i = 0; i < LevelOneColours.Length; i++)
                {
                    nearBall[i] += Distance(pixel, LevelOneColours[i]) < 70 ? 1 : 0;
                }

                if (y < picture.Height / 8 && pixel.Red > 215 && pixel.Green > 215 && pixel.Blue > 215)
                {
                    lightAtTop++;
                }
            }
        }

        Assert.True(nearBall.Count(n => n > 60) >= 2, $"The board's colours are missing: {string.Join(", ", nearBall)}.");
        Assert.True(lightAtTop > 40, $"The HUD's text is missing at the top ({lightAtTop} light pixels).");
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
