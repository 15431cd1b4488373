using SkiaSharp;

namespace App.Tests.Support;

/// <summary>What a screenshot of the level-start popup must show, at 540x960: the panel with its light title and the orange Play button.</summary>
internal static class PopupPicture
{
    /// <summary>The title's row across the panel, in window pixels from the top left.</summary>
    public static readonly SKRectI Title = new(150, 280, 390, 350);

    private const int Width = 540;
    private const int Height = 960;

    private static readonly SKRectI PlayButton = new(190, 620, 350, 665);

    /// <summary>A window of another size in the same portrait shape is looked at as if it were 540x960.</summary>
    public static void AssertShowsLevelStart(string path)
    {
        using var taken = Decode(path);
        using var picture = taken.Width == Width && taken.Height == Height ? taken.Copy() : taken.Resize(new SKImageInfo(Width, Height), SKSamplingOptions.Default);
        var light = Count(picture, Title, p => p.Red > 225 && p.Green > 225 && p.Blue > 225);
        var orange = Count(picture, PlayButton, p => p.Red > 200 && p.Green is > 110 and < 200 && p.Blue < 90);
        Assert.True(light > 300, $"The popup's title is missing ({light} light pixels).");
        Assert.True(orange > 1500, $"The Play button is missing ({orange} orange pixels).");
    }

    /// <summary>The mean difference per channel over a region of two pictures of the same size.</summary>
    public static double MeanDifference(string first, string second, SKRectI region)
    {
        using var a = Decode(first);
        using var b = Decode(second);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        for (var y = region.Top; y < region.Bottom; y++)
        {
            for (var x = region.Left; x < region.Right; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        }

        return sum / (3.0 * region.Width * region.Height);
    }

    private static SKBitmap Decode(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}.");
        return SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture.");
    }

    private static int Count(SKBitmap picture, SKRectI region, Func<SKColor, bool> matches)
    {
        var count = 0;
        for (var y = region.Top; y < region.Bottom; y++)
        {
            for (var x = region.Left; x < region.Right; x++)
            {
                count += matches(picture.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return count;
    }
}
