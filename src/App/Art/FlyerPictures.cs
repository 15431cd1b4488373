/*
 * Draws the pictures that FlyerArt passes to SpritePainter as paint callbacks. Each painter is
 * static, keeps no state between calls and works from back to front, so the order of its draw
 * calls decides what hides what. Positions come from the size constants, which FlyerArt also uses
 * as the canvas dimensions, so the two must stay in step. Where a painter moves, turns or clips
 * the canvas, it does so between Save and Restore, and the next shape starts from the plain canvas
 * again. Fairy finishes its picture with the shared Sparkle helper.
 */
using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>The flying specials, painted around the canvas centre: a rocket pointing right, a falling meteor, a fairy.</summary>
internal static class FlyerPictures
{
    /// <summary>
    /// Most offsets in the painters are fixed pixels, so changing a size moves shapes without
    /// scaling them. At a RocketWidth of 300 the nose would go to 292 and the tail to 150, but the
    /// fins would keep their size. The fins reach 40 above and below the middle, so the height must
    /// stay above 80.
    /// </summary>
    public const int RocketWidth = 256;
    public const int RocketHeight = 96;
    public const int MeteorSize = 192;
    public const int FairySize = 128;

    /// <summary>A white-and-red rocket pointing along +x with a long flame behind it.</summary>
    public static void Rocket(SKCanvas canvas)
    {
        // With the present sizes the middle line is y 48, the nose is at x 248 and the tail at x
        // 128, so the flame has the whole left half. FlyerArt's pivot of 0.78 falls at about x
        // 200, inside the hull, and needs another look if these move.
        const float cy = RocketHeight / 2f;
        const float nose = RocketWidth - 8f;
        const float tail = RocketWidth * 0.5f;

        // The colour runs backwards from the tail and reaches alpha 0 at x 4, so the flame fades
        // out before the canvas ends.
        using var outerFlame = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(tail, cy), new SKPoint(4, cy), [new SKColor(255, 120, 30, 230), new SKColor(255, 60, 20, 0)], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f),
        };
        using var outer = new SKPath();
        outer.MoveTo(tail, cy - 22);
        outer.QuadTo(tail - 60, cy - 26, 4, cy);
        outer.QuadTo(tail - 60, cy + 26, tail, cy + 22);
        outer.Close();
        canvas.DrawPath(outer, outerFlame);

        // The core ends 80 pixels behind the tail, at x 48, and is drawn over the longer flame,
        // which stays visible around and behind it.
        using var innerFlame = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(tail, cy), new SKPoint(tail - 80, cy), [new SKColor(255, 250, 210), new SKColor(255, 210, 60, 0)], SKShaderTileMode.Clamp),
        };
        using var inner = new SKPath();
        inner.MoveTo(tail, cy - 11);
        inner.QuadTo(tail - 40, cy - 10, tail - 80, cy);
        inner.QuadTo(tail - 40, cy + 10, tail, cy + 11);
        inner.Close();
        canvas.DrawPath(inner, innerFlame);

        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) };
        // One closed outline serves as shadow, hull fill, clip and final contour, so a change of
        // shape here carries through to all four.
        using var hullPath = new SKPath();
        hullPath.MoveTo(nose, cy);
        hullPath.CubicTo(nose - 30, cy - 26, tail + 40, cy - 24, tail, cy - 20);
        hullPath.LineTo(tail, cy + 20);
        hullPath.CubicTo(tail + 40, cy + 24, nose - 30, cy + 26, nose, cy);
        hullPath.Close();
        canvas.Save();
        // Only the shadow is shifted; without the Restore below, the fins and hull would move with
        // it and cover it.
        canvas.Translate(2, 4);
        canvas.DrawPath(hullPath, shade);
        canvas.Restore();

        // The fins go on before the hull, which hides their roots: these start 18 from the middle
        // line, while the hull is already 20 high at the tail.
        using var fin = Fill(new SKColor(220, 50, 60));
        using var finTop = new SKPath();
        finTop.MoveTo(tail + 34, cy - 18);
        finTop.LineTo(tail + 4, cy - 40);
        finTop.LineTo(tail - 4, cy - 40);
        finTop.LineTo(tail + 2, cy - 18);
        finTop.Close();
        canvas.DrawPath(finTop, fin);
        using var finBottom = new SKPath();
        finBottom.MoveTo(tail + 34, cy + 18);
        finBottom.LineTo(tail + 4, cy + 40);
        finBottom.LineTo(tail - 4, cy + 40);
        finBottom.LineTo(tail + 2, cy + 18);
        finBottom.Close();
        canvas.DrawPath(finBottom, fin);

        using var hull = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - 24), new SKPoint(0, cy + 24), [new SKColor(255, 255, 255), new SKColor(200, 205, 220), new SKColor(140, 145, 165)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(hullPath, hull);

        using var cap = Fill(new SKColor(225, 55, 65));
        canvas.Save();
        // The clip cuts plain rectangles to the hull's curve. The cap runs from x 214 to 254, past
        // the nose at 248, and the clip trims the excess. Restore must come before the window and
        // outline, or the outer half of the outline would be cut off.
        canvas.ClipPath(hullPath);
        canvas.DrawRect(nose - 34, 0, 40, RocketHeight, cap);
        using var band = Fill(new SKColor(70, 110, 200));
        canvas.DrawRect(tail, 0, 10, RocketHeight, band);
        canvas.Restore();

        using var windowRing = Fill(new SKColor(70, 80, 100));
        canvas.DrawCircle(tail + 48, cy, 11, windowRing);
        // The gradient's centre lies 3 pixels up and left of the pane's, which gives an off-centre
        // glint; beyond its radius of 9, Clamp holds the darker blue.
        using var window = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(tail + 45, cy - 3), 9, [new SKColor(200, 240, 255), new SKColor(60, 150, 230)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(tail + 48, cy, 8, window);
        using var outline = Stroke(new SKColor(60, 60, 80, 160), 2);
        canvas.DrawPath(hullPath, outline);
    }

    /// <summary>A glowing rock falling down and to the left, its fiery tail up and to the right.</summary>
    public static void Meteor(SKCanvas canvas)
    {
        const float c = MeteorSize / 2f;
        const float r = 26f;
        // The fire fades along the diagonal from the rock's centre to the top right corner, where
        // both the gradient and the tail's tip end at (186, 6).
        using var tail = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c, c), new SKPoint(MeteorSize - 6, 6), [new SKColor(255, 180, 60, 240), new SKColor(255, 90, 20, 120), new SKColor(255, 60, 20, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f),
        };
        using var tailPath = new SKPath();
        tailPath.MoveTo(c - r, c - 4);
        tailPath.QuadTo(c + 10, c - 50, MeteorSize - 6, 6);
        tailPath.QuadTo(c + 50, c - 10, c + 4, c + r);
        tailPath.Close();
        canvas.DrawPath(tailPath, tail);

        // The glow covers the base of the tail and lies beneath the rock, so it shows as a rim of
        // light twice the rock's radius.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), r * 2f, [new SKColor(255, 200, 90, 200), new SKColor(255, 120, 40, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, r * 2f, glow);

        using var rock = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c + 8, c - 8), r * 1.3f, [new SKColor(255, 210, 120), new SKColor(190, 90, 40), new SKColor(90, 45, 30)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        using var rockPath = new SKPath();
        (float A, float R)[] edge = [(0, 1f), (50, 0.9f), (100, 1.05f), (150, 0.92f), (200, 1f), (250, 0.88f), (300, 1.04f)];
        // Each entry is an angle in degrees and a factor on the radius. The second, 50 and 0.9,
        // gives a distance of 23.4 and the point (111, 114). The angles must keep rising, or the
        // outline would cross itself; Close joins 300 back to 0.
        for (var i = 0; i < edge.Length; i++)
        {
            var (a, k) = edge[i];
            var rad = a * MathF.PI / 180f;
            var x = c + (MathF.Cos(rad) * r * k);
            var y = c + (MathF.Sin(rad) * r * k);
            if (i == 0)
            {
                rockPath.MoveTo(x, y);
            }
            else
            {
                rockPath.LineTo(x, y);
            }
        }

        rockPath.Close();
        canvas.DrawPath(rockPath, rock);
        using var crater = Fill(new SKColor(110, 55, 35, 200));
        canvas.DrawCircle(c - 9, c + 7, 6, crater);
        canvas.DrawCircle(c + 7, c + 10, 4, crater);
        canvas.DrawCircle(c - 3, c - 10, 3.5f, crater);
        // The hot spot comes after the craters and sits near the centre of the rock's gradient, on
        // the side facing the tail.
        using var hot = Fill(new SKColor(255, 250, 220, 200));
        canvas.DrawCircle(c + 10, c - 10, 5, hot);
    }

    /// <summary>The flash where a meteor lands: a hot core, a ring and sparks.</summary>
    public static void MeteorImpact(SKCanvas canvas)
    {
        // All radii are shares of the half size, 96: the ring is at about 60, the flash ends at 77
        // and the sparks run from 67 to 88. Round caps add 2.5, which still fits the canvas.
        const float c = MeteorSize / 2f;
        using var flash = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c * 0.8f, [new SKColor(255, 255, 230, 255), new SKColor(255, 170, 50, 200), new SKColor(255, 80, 20, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c * 0.8f, flash);
        using var ring = Stroke(new SKColor(255, 220, 120, 220), 6);
        canvas.DrawCircle(c, c, c * 0.62f, ring);
        using var spark = Stroke(new SKColor(255, 240, 180), 5);
        spark.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 8; i++)
        {
            // Eight sparks stand 45 degrees apart; the extra 0.3 radians, about 17 degrees, keeps
            // them off the straight axes and diagonals.
            var a = (i * MathF.PI / 4f) + 0.3f;
            canvas.DrawLine(c + (MathF.Cos(a) * c * 0.7f), c + (MathF.Sin(a) * c * 0.7f), c + (MathF.Cos(a) * c * 0.92f), c + (MathF.Sin(a) * c * 0.92f), spark);
        }
    }

    /// <summary>A little fairy with glowing wings, a halo of light and a trail of sparkles.</summary>
    public static void Fairy(SKCanvas canvas)
    {
        const float c = FairySize / 2f;
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [new SKColor(255, 250, 200, 170), new SKColor(255, 200, 240, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c, halo);

        using var wing = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c, c - 40), new SKPoint(c, c + 10), [new SKColor(230, 250, 255, 230), new SKColor(170, 210, 255, 150)], SKShaderTileMode.Clamp),
        };
        using var wingEdge = Stroke(new SKColor(255, 255, 255, 220), 2);
        // Side is -1 for the left wings and 1 for the right, and mirrors the shift, the turn and
        // the oval. The right upper wing hangs from (74, 58) and spans x 0 to 34; the left hangs
        // from (54, 58) and spans -34 to 0, so left stays below right in both rectangles.
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Save();
            canvas.Translate(c + (side * 10), c - 6);
            canvas.RotateDegrees(side * 30);
            var upper = new SKRect(side < 0 ? -34 : 0, -22, side < 0 ? 0 : 34, 6);
            canvas.DrawOval(upper, wing);
            canvas.DrawOval(upper, wingEdge);
            canvas.Restore();
            // Each wing needs its own Save and Restore, since shifts and turns add up on the
            // canvas. The body is drawn after the loop and covers the wing roots.
            canvas.Save();
            canvas.Translate(c + (side * 8), c + 6);
            canvas.RotateDegrees(side * -25);
            var lower = new SKRect(side < 0 ? -22 : 0, -6, side < 0 ? 0 : 22, 12);
            canvas.DrawOval(lower, wing);
            canvas.DrawOval(lower, wingEdge);
            canvas.Restore();
        }

        using var dress = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c, c - 4), new SKPoint(c, c + 28), [new SKColor(255, 150, 210), new SKColor(210, 80, 170)], SKShaderTileMode.Clamp),
        };
        using var dressPath = new SKPath();
        dressPath.MoveTo(c - 5, c - 4);
        dressPath.LineTo(c + 5, c - 4);
        dressPath.LineTo(c + 14, c + 26);
        // The control point lies 5 below the hem's corners, so the hem sags by half of that, 2.5
        // pixels, at its middle.
        dressPath.QuadTo(c, c + 31, c - 14, c + 26);
        dressPath.Close();
        canvas.DrawPath(dressPath, dress);

        using var skin = Fill(new SKColor(255, 225, 200));
        canvas.DrawCircle(c, c - 14, 11, skin);
        using var hair = Fill(new SKColor(250, 200, 80));
        // The sweep from 180 degrees through 180 more covers the upper half of the oval, so the
        // hair ends at c - 16, just above the eyes, whose tops are at c - 14.8.
        canvas.DrawArc(new SKRect(c - 12, c - 27, c + 12, c - 5), 180, 180, true, hair);
        using var eye = Fill(new SKColor(70, 40, 60));
        canvas.DrawCircle(c - 4, c - 13, 1.8f, eye);
        canvas.DrawCircle(c + 4, c - 13, 1.8f, eye);
        using var cheek = Fill(new SKColor(255, 140, 160, 150));
        canvas.DrawCircle(c - 7, c - 9, 2.5f, cheek);
        canvas.DrawCircle(c + 7, c - 9, 2.5f, cheek);

        using var wand = Stroke(new SKColor(255, 240, 200), 2.5f);
        canvas.DrawLine(c + 10, c + 2, c + 26, c - 16, wand);
        // Drawn after the wand, the largest twinkle covers its tip; the other three are loose
        // sparkles lower down.
        Sparkle(canvas, c + 28, c - 19, 8);
        Sparkle(canvas, c - 30, c + 26, 5);
        Sparkle(canvas, c - 18, c + 40, 3.5f);
        Sparkle(canvas, c + 34, c + 18, 4);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float size)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), size * 1.6f, [new SKColor(255, 245, 170, 200), new SKColor(255, 245, 170, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(x, y, size * 1.6f, glow);
        using var star = Fill(SKColors.White);
        using var path = new SKPath();
        path.MoveTo(x, y - size);
        // All four curves use the centre as control point, which pulls the sides inward. At size 8
        // the middle of a side lies 2 right and 2 up from the centre, where a straight edge would
        // pass at 4 and 4.
        path.QuadTo(x, y, x + size, y);
        path.QuadTo(x, y, x, y + size);
        path.QuadTo(x, y, x - size, y);
        path.QuadTo(x, y, x, y - size);
        path.Close();
        canvas.DrawPath(path, star);
    }
}
