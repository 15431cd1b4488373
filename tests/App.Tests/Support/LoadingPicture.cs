using SkiaSharp;

namespace App.Tests.Support;

/// <summary>What a screenshot of the loading scene must show once its bar is full, at 540x960: the light title and the orange Play button.</summary>
internal static class LoadingPicture
{
    /// <summary>The title's row, in window pixels from the top left.</summary>
    public static readonly SKRectI Title = new(60, 420, 480, 480);

    /// <summary>The game's emblem above the title: a picture, which the window and the headless renderer draw alike.</summary>
    public static readonly SKRectI Emblem = new(195, 240, 345, 390);

    private static readonly SKRectI PlayButton = new(190, 715, 350, 765);

    public static void AssertShowsPlay(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}.");
        using var picture = SKBitmap.Decode(path);
        var light = Count(picture, Title, p => p.Red > 225 && p.Green > 225 && p.Blue > 225);
        var orange = Count(picture, PlayButton, p => p.Red > 200 && p.Green is > 110 and < 220 && p.Blue < 110);
        Assert.True(light > 1500, $"The title is missing ({light} light pixels).");
        Assert.True(orange > 3000, $"The Play button is missing ({orange} orange pixels).");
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
