/*
 * Draws the HUD's shapes straight onto a canvas that the caller supplies, at the size the caller
 * gives. Each picture is built back to front: shadow or glow first, then a gradient body, then
 * rims and highlights, so the order of the draw calls decides what stays visible. Round parts
 * borrow Shadow, Body, Rim and Gloss from BallPainter, while plates and bars use rounded
 * rectangles with the Offset and Inset helpers. No state is kept between calls, and canvas moves
 * are undone with Restore before the next layer.
 */
using Engine;
using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>The HUD's pictures: glossy rounded plates, the score bar and its stars, in the balls' style.</summary>
internal static class HudPictures
{
    private const float ShadowDrop = 6f;
    private const float ShadowBlur = 7f;

    /// <summary>A rounded plate with a soft drop shadow, a vertical gradient, a light rim and a gloss band on its upper half.</summary>
    public static void Plate(SKCanvas canvas, float width, float height, float radius, SKColor top, SKColor bottom, SKColor rim)
    {
        // Room for the blur, since the shadow must fade out inside the picture. A 360 by 130
        // picture gets a body from (14, 11) to (346, 110); its shadow ends at 116, which leaves 14
        // pixels below. The width must exceed 28 and the height 31, or no body remains.
        var margin = ShadowBlur * 2f;
        var body = new SKRect(margin, margin - (ShadowDrop / 2f), width - margin, height - margin - ShadowDrop);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur) })
        {
            canvas.DrawRoundRect(Offset(body, 0f, ShadowDrop), radius, radius, shadow);
        }

        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRoundRect(body, radius, radius, fill);
        }

        // Stops at the body's middle, where the white has faded to nothing, so the band shows no
        // lower edge.
        var gloss = new SKRect(body.Left + 6f, body.Top + 5f, body.Right - 6f, body.MidY);
        using (var shine = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom), [new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRoundRect(gloss, radius - 5f, radius - 5f, shine);
        }

        using var edge = Stroke(rim, 4f);
        // A stroke straddles its path, so insetting by half its width of 4 puts its outer side on
        // the body's edge. The radius shrinks by the same 2 to keep the corners concentric.
        canvas.DrawRoundRect(Inset(body, 2f), radius - 2f, radius - 2f, edge);
    }

    /// <summary>The sunken track of the score bar.</summary>
    public static void Trough(SKCanvas canvas, float width, float height)
    {
        var body = new SKRect(2f, 2f, width - 2f, height - 2f);
        // Half the height gives fully round ends. The gradient runs from dark at the top to
        // lighter below, the reverse of a raised plate, which makes the track look sunken.
        var radius = body.Height / 2f;
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [new SKColor(6, 12, 34), new SKColor(28, 40, 86)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRoundRect(body, radius, radius, fill);
        }

        using var rim = Stroke(new SKColor(130, 170, 240, 200), 3f);
        canvas.DrawRoundRect(Inset(body, 1.5f), radius - 1.5f, radius - 1.5f, rim);
    }

    /// <summary>The bar's fill: warm gold to orange, with a bright streak along its top.</summary>
    public static void BarFill(SKCanvas canvas, float width, float height)
    {
        // Reaches the picture's edges with no margin, unlike the trough, so the sprite's width is
        // the fill's true width.
        var body = new SKRect(0f, 0f, width, height);
        var radius = height / 2f;
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(255, 236, 120), new SKColor(255, 178, 40), new SKColor(226, 110, 20)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRoundRect(body, radius, radius, fill);
        }

        using var streak = Fill(new SKColor(255, 255, 255, 120));
        // The streak is 0.22 of the height tall with corners of 0.11, so its ends are round too.
        // At height 40 it spans 6.4 to 15.2 and starts 12 pixels in from either end, clear of the
        // body's curve.
        canvas.DrawRoundRect(new SKRect(radius * 0.6f, height * 0.16f, width - (radius * 0.6f), height * 0.38f), height * 0.11f, height * 0.11f, streak);
    }

    /// <summary>A plump five-pointed star; lit it glows gold, unlit it is a dim slate shape.</summary>
    public static void Star(SKCanvas canvas, float size, bool lit)
    {
        var c = size / 2f;
        // The centre sits 3% below the middle. At size 100 that is (50, 53), with an outer radius
        // of 44 and an inner one of 21.
        using var path = StarPath(c, c + (size * 0.03f), size * 0.44f, size * 0.21f);
        if (lit)
        {
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 220, 90, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f) };
            canvas.DrawPath(path, glow);
        }
        else
        {
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f) };
            // Only the shadow may move down; without Restore the body and edge would shift with it
            // and hide the offset.
            canvas.Save();
            canvas.Translate(0f, size * 0.03f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        // Both sets need three colours, because they share the three stops given to the gradient
        // below.
        SKColor[] colours = lit
            ? [new SKColor(255, 250, 190), new SKColor(255, 206, 50), new SKColor(232, 130, 16)]
            : [new SKColor(120, 134, 170), new SKColor(70, 82, 118), new SKColor(44, 52, 84)];
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - (size * 0.1f), c - (size * 0.14f)), size * 0.55f, colours, [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(path, body);
        }

        using (var edge = Stroke(lit ? new SKColor(176, 92, 8) : new SKColor(30, 36, 62), size * 0.035f))
        {
            canvas.DrawPath(path, edge);
        }

        // The white spark, up and to the left of the middle, is left off an unlit star so that it
        // looks dull.
        if (lit)
        {
            using var spark = Fill(new SKColor(255, 255, 255, 200));
            canvas.DrawOval(new SKRect(c - (size * 0.16f), c - (size * 0.2f), c - (size * 0.02f), c - (size * 0.1f)), spark);
        }
    }

    /// <summary>A round glass plate behind the goal icon.</summary>
    public static void Medallion(SKCanvas canvas, float size)
    {
        var c = size / 2f;
        // The 8 pixels outside the disc leave space for its shadow and do not scale: a size of 144
        // gives a radius of 64.
        var r = (size / 2f) - 8f;
        Shadow(canvas, c, c, r);
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c - (r * 0.3f)), r * 1.3f, [new SKColor(90, 150, 235), new SKColor(34, 66, 150)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawCircle(c, c, r, body);
        }

        Rim(canvas, new SKColor(170, 210, 255), c, c, r);
        Gloss(canvas, c, c, r);
    }

    /// <summary>
    /// The goal of a level with nobody to rescue: a little cluster of bubbles bursting in a gold
    /// flash, read as "pop them all" rather than as a creature to find.
    /// </summary>
    public static void ClearBoard(SKCanvas canvas, float size)
    {
        var c = size / 2f;
        using (var rays = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), size * 0.5f, [new SKColor(255, 250, 210), new SKColor(255, 204, 60), new SKColor(255, 150, 30, 90)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        })
        {
            for (var i = 0; i < 8; i++)
            {
                // Even rays point up, down and sideways and reach the edge; odd ones fall on the
                // diagonals and are shorter. At size 100 the lengths are 50 and 36.
                var length = i % 2 == 0 ? size * 0.5f : size * 0.36f;
                canvas.Save();
                // Every ray is drawn pointing up and turned about the centre by the canvas. The
                // gradient shares that centre, so turning leaves its colours unchanged. Restore
                // stops the angles from adding up.
                canvas.RotateDegrees(i * 45f, c, c);
                using var ray = new SKPath();
                ray.MoveTo(c - (size * 0.1f), c);
                ray.LineTo(c, c - length);
                ray.LineTo(c + (size * 0.1f), c);
                ray.Close();
                canvas.DrawPath(ray, rays);
                canvas.Restore();
            }
        }

        // The offsets below put the three centres about 2.1 radii apart, just over the 2 at which
        // circles touch, so the cluster looks tight without the discs overlapping.
        var r = size * 0.125f;
        (float X, float Y, SKColor Colour)[] bubbles =
        [
            (c - (r * 1.05f), c + (r * 0.7f), new SKColor(232, 64, 72)),
            (c + (r * 1.05f), c + (r * 0.7f), new SKColor(64, 140, 236)),
            (c, c - (r * 1.1f), new SKColor(76, 190, 84)),
        ];
        foreach (var (x, y, colour) in bubbles)
        {
            Body(canvas, colour, x, y, r);
            Rim(canvas, Darken(colour, 0.35f), x, y, r);
            Gloss(canvas, x, y, r);
        }

        using var sparkle = Fill(SKColors.White);
        // Offsets and dot radius are fractions of the size: at size 100 the first dot lies at (86,
        // 20) with a radius of 5.
        foreach (var (dx, dy, dot) in new[] { (0.36f, -0.3f, 0.05f), (-0.38f, -0.22f, 0.035f), (0.05f, 0.4f, 0.04f) })
        {
            canvas.DrawCircle(c + (dx * size), c + (dy * size), dot * size, sparkle);
        }
    }

    /// <summary>
    /// Rounds the corners into the geometry itself, so that the glow, body and edge drawn from the
    /// result all follow the same soft outline. The sharp path and the effect are disposed here;
    /// the returned path belongs to the caller.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        using var path = SymbolPaths.Star(new SKPoint(cx, cy), outer, 5, inner / outer);
        using var rounded = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = rounded, Style = SKPaintStyle.Fill };
        var smooth = new SKPath();
        paint.GetFillPath(path, smooth);
        return smooth;
    }

    private static SKRect Offset(SKRect rect, float dx, float dy) => new(rect.Left + dx, rect.Top + dy, rect.Right + dx, rect.Bottom + dy);

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
