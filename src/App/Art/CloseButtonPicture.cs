using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>
/// The close button of a popup: a white cross on a red glass disc in a brass rim, lit from the top
/// left like the gear and the balls, so it reads as a button of the same set.
/// </summary>
internal static class CloseButtonPicture
{
    public static readonly RoundButtonPicture.Tones Normal = new(new SKColor(250, 110, 100), new SKColor(150, 24, 34), new SKColor(255, 232, 150), new SKColor(184, 124, 40), 0f);
    public static readonly RoundButtonPicture.Tones Hover = new(new SKColor(255, 146, 130), new SKColor(182, 40, 46), new SKColor(255, 244, 190), new SKColor(214, 152, 56), 0f);
    public static readonly RoundButtonPicture.Tones Pressed = new(new SKColor(214, 80, 74), new SKColor(116, 14, 24), new SKColor(236, 196, 110), new SKColor(150, 98, 28), 0.025f);
    public static readonly RoundButtonPicture.Tones Disabled = new(new SKColor(150, 158, 176), new SKColor(78, 86, 106), new SKColor(200, 200, 196), new SKColor(120, 120, 118), 0f);

    public static void Paint(SKCanvas canvas, float size, RoundButtonPicture.Tones tones)
    {
        var cross = tones == Pressed ? new SKColor(236, 230, 226) : tones == Disabled ? new SKColor(220, 220, 220) : SKColors.White;
        RoundButtonPicture.Paint(canvas, size, tones, (c, cx, cy, glass) => Cross(c, cx, cy, glass * 0.5f, cross));
    }

    private static void Cross(SKCanvas canvas, float cx, float cy, float reach, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(cx - reach, cy - reach);
        path.LineTo(cx + reach, cy + reach);
        path.MoveTo(cx + reach, cy - reach);
        path.LineTo(cx - reach, cy + reach);
        using (var shadow = Stroke(new SKColor(60, 0, 10, 150), reach * 0.42f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach * 0.06f);
            canvas.Save();
            canvas.Translate(0f, reach * 0.1f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using var line = Stroke(colour, reach * 0.36f);
        canvas.DrawPath(path, line);
    }
}
