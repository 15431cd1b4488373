/*
 * Counts, for each colour a caller asks about, the sampled pixels close to it, and leaves the
 * thresholds to the caller.
 */
using SkiaSharp;

namespace App.Tests.Support;

/// <summary>How much of a screenshot lies near each of some ball colours, counted on every other pixel.</summary>
internal static class PalettePicture
{
    public static int[] PixelsNear(string path, IReadOnlyList<uint> colours)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}.");
        using var picture = SKBitmap.Decode(path);
        Assert.NotNull(picture);
        var near = new int[colours.Count];
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                var pixel = picture.GetPixel(x, y);
                for (var i = 0; i < colours.Count; i++)
                {
                    // The counts keep the order of the given colours, and one pixel may count for
                    // several of them.
                    near[i] += Distance(pixel, colours[i]) < 70 ? 1 : 0;
                }
            }
        }

        return near;
    }

    /// <summary>
    /// Unpacks the colour as 0xRRGGBB and ignores higher bits: 0xE8383D gives 232, 56 and 61.
    /// </summary>
    private static int Distance(SKColor a, uint rgb) =>
        Math.Abs(a.Red - (int)((rgb >> 16) & 0xFF)) + Math.Abs(a.Green - (int)((rgb >> 8) & 0xFF)) + Math.Abs(a.Blue - (int)(rgb & 0xFF));
}
