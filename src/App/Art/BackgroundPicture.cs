/*
 * Fills the canvas with a vertical three-colour gradient, then strokes faint circles over it;
 * BallArt passes Paint as the callback for its 64 by 256 board background.
 */
using SkiaSharp;

namespace App.Art;

/// <summary>A deep-sea gradient with faint bubbles, behind the board.</summary>
internal static class BackgroundPicture
{
    public static void Paint(SKCanvas canvas)
    {
        var bounds = canvas.LocalClipBounds;
        using var sea = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bounds.Height), [new SKColor(40, 70, 130), new SKColor(20, 110, 150), new SKColor(15, 40, 80)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(bounds, sea);
        using var bubble = BallPainter.Stroke(new SKColor(255, 255, 255, 40), 1f);
        (float X, float Y, float R)[] bubbles = [(12, 30, 4), (48, 70, 3), (20, 140, 5), (52, 200, 3), (30, 230, 2)];
        foreach (var (x, y, r) in bubbles)
        {
            canvas.DrawCircle(x, y, r, bubble);
        }
    }
}
