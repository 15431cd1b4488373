/*
 * Draws the special balls and their overlays from shared BallPainter pieces such as Shadow, Body,
 * Rim and Gloss. Most pictures are laid out as pixel offsets from the constant C, while Alien,
 * DarkHole, DarkHoleSwirl and Face take a centre and a radius and scale with them. The order of
 * calls is the stacking order, so what should lie behind comes first and a gloss, where there is
 * one, comes last. Several methods hand Ball a callback that paints the symbol. Ice, Mace, Iron
 * and Snow take a count that changes the picture with the ball's state.
 */
using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>The pictures of the special balls, each painted on a 128-pixel canvas around the ball's centre.</summary>
internal static class SpecialBallPictures
{
    /// <summary>
    /// A short name for the centre, used for x and y alike. In the callbacks below, lowercase c is
    /// the canvas.
    /// </summary>
    private const float C = Centre;

    /// <summary>
    /// The body sits 6 pixels low to make room for the fuse, and Gloss must get the same circle as
    /// Body.
    /// </summary>
    public static void Bomb(SKCanvas canvas)
    {
        Shadow(canvas);
        Body(canvas, new SKColor(52, 56, 70), C, C + 6, 50);
        using var cap = Fill(new SKColor(120, 120, 130));
        // The lower edge at C - 30 lies inside the body at both corners, so no gap opens between
        // cap and ball. The fuse starts at C + 23, the middle of the cap's top.
        canvas.DrawRect(C + 14, C - 44, 18, 14, cap);
        using var fuse = Stroke(new SKColor(150, 110, 60), 5);
        using var path = new SKPath();
        path.MoveTo(C + 23, C - 44);
        path.QuadTo(C + 30, C - 60, C + 44, C - 56);
        canvas.DrawPath(path, fuse);
        Spark(canvas, C + 46, C - 56);
        Gloss(canvas, C, C + 6, 50);
    }

    public static void Hidden(SKCanvas canvas)
    {
        Ball(canvas, new SKColor(140, 144, 160), c =>
        {
            using var mark = Stroke(new SKColor(255, 255, 255, 235), 11);
            using var hook = new SKPath();
            // Starts at the left and sweeps 250 degrees clockwise over the top, ending at 70
            // degrees, low on the right. The line then leads back to the middle, which forms the
            // hook of a question mark above the dot.
            hook.AddArc(new SKRect(C - 20, C - 34, C + 20, C + 4), 180, 250);
            hook.LineTo(C, C + 12);
            c.DrawPath(hook, mark);
            using var dot = Fill(new SKColor(255, 255, 255, 235));
            c.DrawCircle(C, C + 28, 7, dot);
        });
    }

    /// <summary>
    /// One layer shows a plain ice ball, and each further layer adds a ring 12 pixels nearer the
    /// centre: 3 layers give rings of radius 38 and 26. The radius stays positive up to 5 layers,
    /// where the innermost ring is 2.
    /// </summary>
    public static void Ice(SKCanvas canvas, int layers)
    {
        Shadow(canvas);
        Body(canvas, new SKColor(150, 215, 245, 230));
        using var facet = Stroke(new SKColor(255, 255, 255, 170), 3);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            canvas.DrawLine(C, C, C + (44 * MathF.Cos(angle)), C + (44 * MathF.Sin(angle)), facet);
        }

        using var ring = Stroke(new SKColor(230, 250, 255, 200), 4);
        for (var layer = 1; layer < layers; layer++)
        {
            canvas.DrawCircle(C, C, 50 - (layer * 12), ring);
        }

        Gloss(canvas);
    }

    /// <summary>
    /// Uses no Body: the star stands on a glow that fades out at 60 pixels.
    /// </summary>
    public static void Star(SKCanvas canvas)
    {
        Shadow(canvas);
        using var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(C, C), 60, [new SKColor(255, 240, 150, 200), new SKColor(255, 200, 60, 0)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(C, C, 60, glow);
        SymbolPainter.Paint(canvas, GameComponents.BallTypes.BallSymbol.Star, C, C + 3, 52);
        // Has to come last, because Multiply tints what is already on the canvas. Where the canvas
        // is still clear, the gold itself is laid down.
        using var gold = new SKPaint { IsAntialias = true, Color = new SKColor(255, 196, 40, 200), BlendMode = SKBlendMode.Multiply };
        canvas.DrawCircle(C, C, 56, gold);
    }

    /// <summary>A spiked ball; it loses spikes as it is hit.</summary>
    public static void Mace(SKCanvas canvas, int spikes)
    {
        using var spike = Fill(new SKColor(150, 155, 170));
        // Spikes stand 45 degrees apart, starting at the right and going clockwise on screen.
        // Eight close the circle, 3 point right, down right and down, and 0 leaves a bare ball; a
        // count above 8 would paint over the first ones.
        for (var i = 0; i < spikes; i++)
        {
            var angle = i * MathF.PI / 4f;
            using var path = new SKPath();
            path.MoveTo(C + (60 * MathF.Cos(angle)), C + (60 * MathF.Sin(angle)));
            path.LineTo(C + (40 * MathF.Cos(angle + 0.3f)), C + (40 * MathF.Sin(angle + 0.3f)));
            path.LineTo(C + (40 * MathF.Cos(angle - 0.3f)), C + (40 * MathF.Sin(angle - 0.3f)));
            path.Close();
            canvas.DrawPath(path, spike);
        }

        // Drawn after the spikes, since their bases at radius 40 must vanish under the body's 44.
        // The tips at 60 show for 16 pixels.
        Body(canvas, new SKColor(90, 94, 110), C, C, 44);
        Gloss(canvas, C, C, 44);
    }

    public static void Moss(SKCanvas canvas)
    {
        Ball(canvas, new SKColor(70, 140, 60), c => MossPatches(c, 255));
    }

    /// <summary>
    /// Paints the tufts without a ball, so it can also be laid over another picture, with alpha
    /// setting how strongly they show. The farthest tuft ends about 51 pixels from the centre; keep
    /// to that when adding one.
    /// </summary>
    public static void MossPatches(SKCanvas canvas, byte alpha)
    {
        using var moss = Fill(new SKColor(40, 110, 40, alpha));
        using var light = Fill(new SKColor(140, 200, 90, alpha));
        (float X, float Y, float R)[] tufts = [(-30, 20, 14), (-8, 34, 16), (22, 26, 15), (36, 2, 11), (-38, -6, 10)];
        foreach (var (x, y, r) in tufts)
        {
            canvas.DrawCircle(C + x, C + y, r, moss);
            canvas.DrawCircle(C + x - 3, C + y - 3, r * 0.45f, light);
        }
    }

    /// <summary>
    /// The rocket flies to the right. The flame comes before the hull so that its base lies against
    /// the tail, and filling closes its open path.
    /// </summary>
    public static void Rocket(SKCanvas canvas)
    {
        Ball(canvas, new SKColor(70, 110, 200), c =>
        {
            using var flame = Fill(new SKColor(255, 150, 40));
            using var flamePath = new SKPath();
            flamePath.MoveTo(C - 34, C - 10);
            flamePath.LineTo(C - 52, C);
            flamePath.LineTo(C - 34, C + 10);
            c.DrawPath(flamePath, flame);
            using var hull = Fill(new SKColor(240, 240, 245));
            using var body = new SKPath();
            body.MoveTo(C + 40, C);
            body.QuadTo(C + 20, C - 18, C - 34, C - 13);
            body.LineTo(C - 34, C + 13);
            body.QuadTo(C + 20, C + 18, C + 40, C);
            c.DrawPath(body, hull);
            using var window = Fill(new SKColor(90, 190, 255));
            c.DrawCircle(C + 8, C, 7, window);
            using var fin = Fill(new SKColor(230, 60, 60));
            // The fins touch the tail's corners at C - 13 and C + 13, one above and one below.
            c.DrawRect(C - 34, C - 22, 14, 9, fin);
            c.DrawRect(C - 34, C + 13, 14, 9, fin);
        });
    }

    /// <summary>
    /// The ball is moved 6 pixels down and left to leave room for the tail at the upper right.
    /// </summary>
    public static void Meteorite(SKCanvas canvas)
    {
        using var trail = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(C, C), new SKPoint(C + 62, C - 62), [new SKColor(255, 120, 30, 220), new SKColor(255, 220, 60, 0)], SKShaderTileMode.Clamp) };
        using var trailPath = new SKPath();
        // The first and last points lie about 35 pixels from the body's centre, inside its radius
        // of 44, so the body painted later hides the blunt end of the tail. The shader reaches
        // zero alpha at the tip.
        trailPath.MoveTo(C - 30, C - 20);
        trailPath.LineTo(C + 62, C - 62);
        trailPath.LineTo(C + 20, C + 30);
        canvas.DrawPath(trailPath, trail);
        Shadow(canvas, C - 6, C + 6, 44);
        Body(canvas, new SKColor(130, 90, 60), C - 6, C + 6, 44);
        using var crater = Fill(new SKColor(80, 55, 40));
        canvas.DrawCircle(C - 18, C + 14, 9, crater);
        canvas.DrawCircle(C + 8, C - 4, 6, crater);
        canvas.DrawCircle(C + 2, C + 26, 5, crater);
        Gloss(canvas, C - 6, C + 6, 44);
    }

    /// <summary>
    /// Slices start at the top and go clockwise, the second one at -30 degrees. The angle of 60 is
    /// written out for six colours, so a change to the list needs a new angle.
    /// </summary>
    public static void ColorBomb(SKCanvas canvas)
    {
        Shadow(canvas);
        SKColor[] rainbow = [new(232, 56, 61), new(243, 147, 37), new(247, 212, 58), new(76, 191, 75), new(58, 141, 240), new(155, 91, 214)];
        var bounds = new SKRect(C - Radius, C - Radius, C + Radius, C + Radius);
        for (var i = 0; i < rainbow.Length; i++)
        {
            using var slice = Fill(rainbow[i]);
            canvas.DrawArc(bounds, (i * 60) - 90, 60, true, slice);
        }

        // Covers the point where the slices meet.
        using var core = Fill(new SKColor(255, 255, 255, 235));
        canvas.DrawCircle(C, C, 16, core);
        Rim(canvas, new SKColor(60, 40, 80));
        Gloss(canvas);
    }

    /// <summary>A glowing lilac bubble; the fairy itself drifts inside it as a separate picture.</summary>
    public static void Fairy(SKCanvas canvas)
    {
        Shadow(canvas);
        Body(canvas, new SKColor(190, 140, 235, 235));
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(C, C), 46, [new SKColor(255, 250, 220, 200), new SKColor(255, 220, 250, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(C, C, 46, glow);
        FlyerPictures.Sparkle(canvas, C - 34, C - 18, 5);
        FlyerPictures.Sparkle(canvas, C + 36, C + 20, 4);
        FlyerPictures.Sparkle(canvas, C - 22, C + 36, 3);
        Rim(canvas, new SKColor(120, 70, 170));
        Gloss(canvas);
    }

    /// <summary>
    /// Three separate passes over the same puffs, because in a single loop the shade of one puff
    /// would fall on the white of the one before it.
    /// </summary>
    public static void Cloud(SKCanvas canvas)
    {
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) };
        using var puff = Fill(new SKColor(250, 252, 255));
        using var under = Fill(new SKColor(205, 215, 235));
        (float X, float Y, float R)[] puffs = [(-28, 10, 26), (0, -8, 32), (28, 8, 26), (0, 22, 24)];
        foreach (var (x, y, r) in puffs)
        {
            canvas.DrawCircle(C + x + 2, C + y + 4, r, shade);
        }

        foreach (var (x, y, r) in puffs)
        {
            canvas.DrawCircle(C + x, C + y + 3, r, under);
        }

        foreach (var (x, y, r) in puffs)
        {
            // Being 2 smaller and 3 higher than the layer below, the white leaves a bluish
            // crescent 5 pixels thick at the bottom and none at the top.
            canvas.DrawCircle(C + x, C + y, r - 2, puff);
        }
    }

    /// <summary>An iron plate; each lost health adds a crack.</summary>
    public static void Iron(SKCanvas canvas, int cracks)
    {
        Shadow(canvas);
        using var plate = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(C - 50, C - 50), new SKPoint(C + 50, C + 50), [new SKColor(215, 220, 228), new SKColor(120, 126, 138)], SKShaderTileMode.Clamp) };
        var rect = new SKRect(C - 52, C - 52, C + 52, C + 52);
        canvas.DrawRoundRect(rect, 16, 16, plate);
        using var edge = Stroke(new SKColor(80, 84, 96), 4);
        canvas.DrawRoundRect(rect, 16, 16, edge);
        using var rivet = Fill(new SKColor(95, 100, 112));
        using var shine = Fill(new SKColor(240, 242, 248));
        foreach (var (x, y) in new[] { (-36, -36), (36, -36), (-36, 36), (36, 36) })
        {
            canvas.DrawCircle(C + x, C + y, 7, rivet);
            canvas.DrawCircle(C + x - 2, C + y - 2, 2.5f, shine);
        }

        using var groove = Stroke(new SKColor(100, 105, 118, 160), 3);
        canvas.DrawLine(C - 20, C - 8, C + 20, C - 8, groove);
        canvas.DrawLine(C - 20, C + 8, C + 20, C + 8, groove);
        using var crack = Stroke(new SKColor(40, 42, 50), 4);
        (float X1, float Y1, float X2, float Y2, float X3, float Y3)[] lines = [(-44, -30, -14, -4, -22, 26), (40, -44, 16, -16, 34, 20)];
        for (var i = 0; i < Math.Min(cracks, lines.Length); i++)
        {
            var (x1, y1, x2, y2, x3, y3) = lines[i];
            using var path = new SKPath();
            path.MoveTo(C + x1, C + y1);
            path.LineTo(C + x2, C + y2);
            path.LineTo(C + x3, C + y3);
            canvas.DrawPath(path, crack);
        }
    }

    /// <summary>
    /// Counts other than 1 and 2 show three flakes, 0 included. The flakes shrink as their number
    /// grows, from 30 to 20 to 16, so that they fit side by side.
    /// </summary>
    public static void Snow(SKCanvas canvas, int flakes)
    {
        Ball(canvas, new SKColor(235, 242, 252), c =>
        {
            (float X, float Y, float S)[] places = flakes switch
            {
                1 => [(0, 0, 30)],
                2 => [(-18, -6, 20), (18, 10, 20)],
                _ => [(-20, -14, 16), (20, -10, 16), (0, 20, 16)],
            };
            foreach (var (x, y, s) in places)
            {
                Snowflake(c, C + x, C + y, s);
            }
        });
    }

    public static void Source(SKCanvas canvas)
    {
        Ball(canvas, new SKColor(200, 160, 60), c =>
        {
            using var anchor = Stroke(new SKColor(255, 250, 230, 240), 8);
            c.DrawCircle(C, C - 28, 8, anchor);
            c.DrawLine(C, C - 20, C, C + 30, anchor);
            c.DrawLine(C - 18, C - 6, C + 18, C - 6, anchor);
            using var arc = new SKPath();
            // The lower part of an oval, from 20 to 160 degrees, whose lowest point is C + 34. The
            // shank ends at C + 30, within the 8-pixel stroke, so the two join.
            arc.AddArc(new SKRect(C - 30, C - 6, C + 30, C + 34), 20, 140);
            c.DrawPath(arc, anchor);
        });
    }

    /// <summary>
    /// A clear shell without shadow or body: the glass has no colour in the middle and thickens
    /// towards the edge, so a ball painted beneath shows through.
    /// </summary>
    public static void Constant(SKCanvas canvas)
    {
        using var glass = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(C, C), 60, [new SKColor(255, 255, 255, 0), new SKColor(190, 230, 255, 110)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(C, C, 60, glass);
        using var frame = Stroke(new SKColor(235, 248, 255, 230), 6);
        canvas.DrawCircle(C, C, 56, frame);
        using var inner = Stroke(new SKColor(120, 180, 230, 200), 2);
        canvas.DrawCircle(C, C, 50, inner);
        Gloss(canvas);
    }

    /// <summary>
    /// The plus is centred 8 pixels above the middle, with arms of 22 each way, to leave room for
    /// the three dots below.
    /// </summary>
    public static void BallCountPlus(SKCanvas canvas)
    {
        Ball(canvas, new SKColor(60, 180, 120), c =>
        {
            using var plus = Stroke(new SKColor(255, 255, 255, 240), 12);
            c.DrawLine(C - 22, C - 8, C + 22, C - 8, plus);
            c.DrawLine(C, C - 30, C, C + 14, plus);
            using var pip = Fill(new SKColor(255, 255, 255, 240));
            for (var i = -1; i <= 1; i++)
            {
                c.DrawCircle(C + (i * 18), C + 32, 6, pip);
            }
        });
    }

    /// <summary>The alien covers three cells: the picture is centred on the middle of its triangle.</summary>
    public static void Alien(SKCanvas canvas, float cx, float cy, float radius)
    {
        Shadow(canvas, cx, cy, radius);
        Body(canvas, new SKColor(120, 210, 90), cx, cy, radius);
        using var eye = Fill(new SKColor(20, 30, 20));
        using var shine = Fill(SKColors.White);
        // The side mirrors eye and antenna, but the shine is moved left in both eyes, so the light
        // seems to come from one direction.
        foreach (var side in new[] { -1, 1 })
        {
            canvas.DrawOval(new SKRect(cx + (side * radius * 0.45f) - (radius * 0.2f), cy - (radius * 0.3f), cx + (side * radius * 0.45f) + (radius * 0.2f), cy + (radius * 0.15f)), eye);
            canvas.DrawCircle(cx + (side * radius * 0.45f) - (radius * 0.06f), cy - (radius * 0.15f), radius * 0.06f, shine);
            using var antenna = Stroke(new SKColor(80, 160, 60), radius * 0.06f);
            canvas.DrawLine(cx + (side * radius * 0.3f), cy - (radius * 0.85f), cx + (side * radius * 0.5f), cy - (radius * 1.15f), antenna);
        }

        using var mouth = Stroke(new SKColor(30, 60, 30), radius * 0.06f);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(cx - (radius * 0.3f), cy + (radius * 0.1f), cx + (radius * 0.3f), cy + (radius * 0.5f)), 20, 140);
        canvas.DrawPath(smile, mouth);
        Gloss(canvas, cx, cy, radius);
    }

    /// <summary>
    /// Dark up to 0.7 of the radius and clear at its end, so the hole has no hard edge.
    /// </summary>
    public static void DarkHole(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var halo = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [new SKColor(10, 0, 20), new SKColor(60, 20, 110), new SKColor(140, 80, 220, 0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(cx, cy, radius, halo);
    }

    /// <summary>The turning arms of a dark hole, drawn apart from the hole so that they can spin.</summary>
    public static void DarkHoleSwirl(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var swirl = Stroke(new SKColor(190, 140, 255, 200), radius * 0.05f);
        for (var arm = 0; arm < 3; arm++)
        {
            using var path = new SKPath();
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                var angle = (arm * 2f * MathF.PI / 3f) + (t * 4f);
                var r = radius * (0.15f + (0.7f * t));
                var point = new SKPoint(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle)));
                // Comparing floats exactly works here because t starts as the literal 0.
                if (t == 0f)
                {
                    path.MoveTo(point);
                }
                else
                {
                    path.LineTo(point);
                }
            }

            canvas.DrawPath(path, swirl);
        }
    }

    /// <summary>
    /// Draws eyes and mouth alone, in one colour, over whatever is already on the canvas.
    /// </summary>
    public static void Face(SKCanvas canvas, float cx, float cy, float radius, SKColor ink)
    {
        using var eye = Fill(ink);
        canvas.DrawCircle(cx - (radius * 0.3f), cy - (radius * 0.1f), radius * 0.1f, eye);
        canvas.DrawCircle(cx + (radius * 0.3f), cy - (radius * 0.1f), radius * 0.1f, eye);
        using var mouth = Stroke(ink, radius * 0.08f);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(cx - (radius * 0.25f), cy, cx + (radius * 0.25f), cy + (radius * 0.35f)), 20, 140);
        canvas.DrawPath(smile, mouth);
    }

    private static void Spark(SKCanvas canvas, float x, float y)
    {
        using var glow = Fill(new SKColor(255, 220, 90, 200));
        canvas.DrawCircle(x, y, 7, glow);
        using var core = Fill(SKColors.White);
        canvas.DrawCircle(x, y, 3, core);
    }

    /// <summary>
    /// Three lines through the centre, 60 degrees apart, make six arms. The size is the length of
    /// one arm, so a flake is twice that across; at 30 the stroke is 4.2 wide.
    /// </summary>
    private static void Snowflake(SKCanvas canvas, float cx, float cy, float size)
    {
        using var line = Stroke(new SKColor(110, 160, 220), size * 0.14f);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.PI / 3f;
            var dx = size * MathF.Cos(angle);
            var dy = size * MathF.Sin(angle);
            canvas.DrawLine(cx - dx, cy - dy, cx + dx, cy + dy, line);
        }
    }
}
