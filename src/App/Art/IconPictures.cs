/*
 * Draws small pictures around the shared ball centre from BallPainter. Shapes are stacked back to
 * front with flat fills, so later calls cover earlier ones. Panda scales with its radius and can
 * be placed anywhere, which lets Target reuse it inside a bubble; Penguin and Star use fixed pixel
 * offsets and do not scale.
 */
using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>The level target icons and the friend trapped in a target ball.</summary>
internal static class IconPictures
{
    private const float C = Centre;

    public static void Panda(SKCanvas canvas, float cx = C, float cy = C, float r = 48)
    {
        using var black = Fill(new SKColor(35, 35, 40));
        using var white = Fill(new SKColor(250, 250, 250));
        // The ears come before the head, which hides their inner parts. They reach 1.07 radii from
        // the centre, so at the default 48 the picture needs about 51 pixels to either side and
        // above.
        canvas.DrawCircle(cx - (r * 0.75f), cy - (r * 0.75f), r * 0.32f, black);
        canvas.DrawCircle(cx + (r * 0.75f), cy - (r * 0.75f), r * 0.32f, black);
        canvas.DrawCircle(cx, cy, r, white);
        canvas.DrawOval(new SKRect(cx - (r * 0.62f), cy - (r * 0.3f), cx - (r * 0.18f), cy + (r * 0.2f)), black);
        canvas.DrawOval(new SKRect(cx + (r * 0.18f), cy - (r * 0.3f), cx + (r * 0.62f), cy + (r * 0.2f)), black);
        // White pupils must follow the black eye patches, or the patches would cover them.
        canvas.DrawCircle(cx - (r * 0.36f), cy - (r * 0.08f), r * 0.08f, white);
        canvas.DrawCircle(cx + (r * 0.36f), cy - (r * 0.08f), r * 0.08f, white);
        canvas.DrawOval(new SKRect(cx - (r * 0.14f), cy + (r * 0.22f), cx + (r * 0.14f), cy + (r * 0.38f)), black);
    }

    public static void Penguin(SKCanvas canvas)
    {
        using var black = Fill(new SKColor(30, 40, 60));
        using var white = Fill(new SKColor(250, 250, 250));
        using var beak = Fill(new SKColor(250, 160, 40));
        canvas.DrawOval(new SKRect(C - 44, C - 52, C + 44, C + 56), black);
        canvas.DrawOval(new SKRect(C - 32, C - 30, C + 32, C + 50), white);
        canvas.DrawCircle(C - 14, C - 14, 7, black);
        canvas.DrawCircle(C + 14, C - 14, 7, black);
        using var beakPath = new SKPath();
        beakPath.MoveTo(C - 10, C);
        beakPath.LineTo(C + 10, C);
        beakPath.LineTo(C, C + 12);
        beakPath.Close();
        canvas.DrawPath(beakPath, beak);
    }

    public static void Star(SKCanvas canvas)
    {
        using var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(C, C + 4), 60, [new SKColor(255, 225, 80), new SKColor(240, 160, 20)], SKShaderTileMode.Clamp) };
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downwards, and steps by 36 degrees, alternating tips
            // at 60 with notches at 26. Step 0 gives (C, C - 56) and step 1 about (C + 15.3, C -
            // 17).
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 60f : 26f;
            // The lower tips reach only about 48.5 below the star's centre against 60 above, so
            // moving it down by 4 nearly evens the space: 56 above C and 52.5 below.
            var point = new SKPoint(C + (r * MathF.Cos(angle)), C + 4 + (r * MathF.Sin(angle)));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
        canvas.DrawPath(path, glow);
        using var edge = Stroke(new SKColor(190, 110, 10), 4);
        canvas.DrawPath(path, edge);
    }

    /// <summary>A panda cub inside a clear bubble: the friend to rescue.</summary>
    public static void Target(SKCanvas canvas)
    {
        Shadow(canvas);
        using var bubble = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(C, C), Radius, [new SKColor(225, 245, 255, 200), new SKColor(150, 200, 245, 235)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(C, C, Radius, bubble);
        // Drawn over the translucent bubble but under the rim and gloss, so the cub seems to be
        // inside. The radius of 32 keeps its ears within about 34 pixels of its own centre.
        Panda(canvas, C, C + 4, 32);
        Rim(canvas, new SKColor(90, 150, 210));
        Gloss(canvas);
    }
}
