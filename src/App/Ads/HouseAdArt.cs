/*
 * Paints the house ads' pictures in code. Card lays a plate in the two colours chosen by Sky and
 * then draws the creative's motif on it, while Banner fills its strip itself. Both hand their
 * drawing to SpritePainter.Paint and share BallAt and Star, where later strokes cover earlier
 * ones.
 */
using App.Art;
using Engine;
using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Ads;

/// <summary>The house ads' pictures: a card per creative (balls, stars, the sea) and the banner strip.</summary>
public static class HouseAdArt
{
    public const int CardWidth = 860;
    public const int CardHeight = 1100;
    public const int BannerWidth = 1080;
    public const int BannerHeight = 150;

    private const float CardRadius = 56f;

    private static readonly SKColor[] BallColours = [FromRgb(0xE8453C), FromRgb(0x3C8CE8), FromRgb(0x4CC65A), FromRgb(0xF2C230), FromRgb(0xA659E0)];

    public static Sprite Card(HouseCreative creative) => SpritePainter.Paint("HouseAdCard" + creative, CardWidth, CardHeight, canvas =>
    {
        var (top, bottom) = Sky(creative);
        HudPictures.Plate(canvas, CardWidth, CardHeight, CardRadius, top, bottom, new SKColor(255, 255, 255, 150));
        switch (creative)
        {
            case HouseCreative.StarLevels:
                for (var i = 0; i < 3; i++)
                {
                    // The stars stand at x 250, 430 and 610, centred on the 860 wide card; the
                    // middle one is larger and 70 higher, at y 450.
                    Star(canvas, 250f + (i * 180f), 520f - (i == 1 ? 70f : 0f), i == 1 ? 120f : 95f);
                }

                break;
            case HouseCreative.WeeklyLevels:
                for (var row = 0; row < 3; row++)
                {
                    // Rows hold 5, 4 and 5 balls. The middle row is shifted by 60, half the
                    // spacing of 120, so it runs from x 250 to 610 while the others run from 190
                    // to 670. The row step of 104 is about 120 times 0.866, which packs the balls
                    // as in a hexagonal grid.
                    for (var column = 0; column < 5 - (row % 2); column++)
                    {
                        var x = 190f + (column * 120f) + (row % 2 * 60f);
                        // Radius 56 leaves a gap of 8 between neighbours. Adding the row moves the
                        // colours on by one, so row 1 starts with the second colour.
                        BallAt(canvas, BallColours[(row + column) % BallColours.Length], x, 340f + (row * 104f), 56f);
                    }
                }

                break;
            // RescuePandas is drawn here, as is any creative without a case of its own.
            default:
                BallAt(canvas, BallColours[1], 300f, 470f, 110f);
                BallAt(canvas, BallColours[3], 560f, 430f, 130f);
                Star(canvas, 430f, 640f, 70f);
                break;
        }
    });

    public static Sprite Banner() => SpritePainter.Paint("HouseAdBanner", BannerWidth, BannerHeight, canvas =>
    {
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BannerHeight), [new SKColor(255, 214, 110), new SKColor(232, 140, 40)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(0, 0, BannerWidth, BannerHeight, fill);
        }

        using var edge = Stroke(new SKColor(255, 250, 230), 6f);
        // Centred at y 3, the 6 wide line covers 0 to 6, so none of it is cut off at the top edge.
        canvas.DrawLine(0, 3f, BannerWidth, 3f, edge);
        BallAt(canvas, BallColours[0], 90f, BannerHeight / 2f, 48f);
        Star(canvas, BannerWidth - 90f, BannerHeight / 2f, 52f);
    });

    private static (SKColor Top, SKColor Bottom) Sky(HouseCreative creative) => creative switch
    {
        HouseCreative.StarLevels => (new SKColor(58, 40, 130), new SKColor(20, 16, 64)),
        HouseCreative.WeeklyLevels => (new SKColor(30, 120, 170), new SKColor(14, 52, 100)),
        _ => (new SKColor(36, 140, 110), new SKColor(14, 70, 66)),
    };

    private static void BallAt(SKCanvas canvas, SKColor colour, float x, float y, float radius)
    {
        // The order matters: a body drawn last would hide the gloss.
        Shadow(canvas, x, y, radius);
        Body(canvas, colour, x, y, radius);
        Gloss(canvas, x, y, radius);
    }

    private static void Star(SKCanvas canvas, float x, float y, float radius)
    {
        using var path = SymbolPaths.Star(new SKPoint(x, y), radius);
        // The blurred glow goes first, so only what spills past the outline remains once the
        // opaque fill covers the middle.
        using (var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 230, 120, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.25f) })
        {
            canvas.DrawPath(path, glow);
        }

        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - radius), new SKPoint(x, y + radius), [new SKColor(255, 244, 160), new SKColor(250, 176, 30)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(path, fill);
        }

        using var rim = Stroke(new SKColor(180, 100, 10), radius * 0.06f);
        canvas.DrawPath(path, rim);
    }
}
