/*
 * Draws small symbols and plates straight onto a Skia canvas, with nearly all lengths given as
 * fractions of a radius or side, so they scale with the button or sprite. MakerArt passes the
 * methods that take a centre and radius to RoundButtonPicture.Paint as callbacks, and wraps the
 * others that it uses in sprites painted when first drawn. The symbols go wholly or partly through
 * Shadowed, which runs their drawing code twice, while Arrowhead, Turn and MiniBall supply shared
 * shapes. Later calls cover earlier ones, so the order inside a method is its layering. Y grows
 * downwards and angles turn clockwise, as Skia has them.
 */
using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>
/// The symbols on the round buttons of the level maker, the player's levels and the daily challenge,
/// each painted in cream with a soft dark shadow on the button's glass, given its centre and radius.
/// </summary>
internal static class MakerPictures
{
    private static readonly SKColor Ink = new(255, 248, 226);
    /// <summary>
    /// The alpha of 150 is the strongest the shadow gets: the filter also scales it by the symbol's
    /// own alpha.
    /// </summary>
    private static readonly SKColor Shade = new(0, 12, 40, 150);

    /// <summary>A pencil over three balls of a level.</summary>
    public static void Make(SKCanvas canvas, float cx, float cy, float r)
    {
        // The balls stay outside Shadowed and come first, so the pencil and its shadow fall over
        // them. Centres are at least 0.416r apart against a diameter of 0.4r, so the three sit
        // close without overlapping.
        MiniBall(canvas, cx - (r * 0.42f), cy + (r * 0.36f), r * 0.2f, new SKColor(232, 64, 64));
        MiniBall(canvas, cx, cy + (r * 0.36f), r * 0.2f, new SKColor(70, 190, 90));
        MiniBall(canvas, cx - (r * 0.21f), cy, r * 0.2f, new SKColor(70, 130, 235));
        Shadowed(canvas, r, c =>
        {
            c.Save();
            // The pencil is laid out lying flat with its tip to the left, then turned about its
            // own anchor. The turn of -45 degrees sends the tip, 0.74r from the anchor, to about
            // (cx - 0.34r, cy + 0.40r), which is on the lower left ball.
            c.RotateDegrees(-45f, cx + (r * 0.18f), cy - (r * 0.12f));
            var x = cx + (r * 0.18f);
            var y = cy - (r * 0.12f);
            using var wood = Fill(new SKColor(255, 196, 72));
            c.DrawRoundRect(x - (r * 0.5f), y - (r * 0.14f), r * 0.82f, r * 0.28f, r * 0.05f, r * 0.05f, wood);
            using var band = Fill(new SKColor(214, 88, 70));
            c.DrawRect(x + (r * 0.22f), y - (r * 0.14f), r * 0.12f, r * 0.28f, band);
            using var tip = new SKPath();
            tip.MoveTo(x - (r * 0.5f), y - (r * 0.14f));
            tip.LineTo(x - (r * 0.74f), y);
            tip.LineTo(x - (r * 0.5f), y + (r * 0.14f));
            tip.Close();
            using var cone = Fill(Ink);
            c.DrawPath(tip, cone);
            using var lead = Fill(new SKColor(50, 50, 60));
            c.DrawCircle(x - (r * 0.7f), y, r * 0.045f, lead);
            c.Restore();
        });
    }

    /// <summary>A little stack of the player's own boards.</summary>
    public static void Mine(SKCanvas canvas, float cx, float cy, float r)
    {
        Shadowed(canvas, r, c =>
        {
            using var card = Fill(Ink);
            using var edge = Stroke(new SKColor(120, 140, 180), r * 0.04f);
            // Counts down so that the front card is painted last: i = 2 is shifted up and right by
            // 0.14r, i = 0 down and left by the same amount.
            for (var i = 2; i >= 0; i--)
            {
                var dx = (i - 1) * r * 0.14f;
                var dy = (i - 1) * r * 0.14f;
                var rect = new SKRect(cx - (r * 0.46f) + dx, cy - (r * 0.4f) - dy, cx + (r * 0.34f) + dx, cy + (r * 0.36f) - dy);
                c.DrawRoundRect(rect, r * 0.08f, r * 0.08f, card);
                c.DrawRoundRect(rect, r * 0.08f, r * 0.08f, edge);
            }
        });
        // The top left corner of the front card, the loop's rectangle at i = 0. It repeats those
        // offsets, so a change to the card's size or shift must be made here too.
        var left = cx - (r * 0.46f) - (r * 0.14f);
        var top = cy - (r * 0.4f) + (r * 0.14f);
        SKColor[] colours = [new(232, 64, 64), new(255, 200, 50), new(70, 130, 235), new(70, 190, 90)];
        for (var i = 0; i < 4; i++)
        {
            // Two staggered rows: i / 2 is whole-number division and picks the row, i % 2 the
            // column, and the second row moves right by 0.17r, half a column. The centres are
            // 0.22r and 0.56r across in the first row, 0.39r and 0.73r in the second.
            MiniBall(canvas, left + (r * (0.22f + (0.34f * (i % 2)) + (i >= 2 ? 0.17f : 0f))), top + (r * (0.22f + (0.3f * (i / 2)))), r * 0.15f, colours[i]);
        }
    }

    /// <summary>A calendar page; the day's number is written on it by the button.</summary>
    public static void Daily(SKCanvas canvas, float cx, float cy, float r)
    {
        var page = new SKRect(cx - (r * 0.52f), cy - (r * 0.46f), cx + (r * 0.52f), cy + (r * 0.52f));
        Shadowed(canvas, r, c =>
        {
            using var paper = Fill(Ink);
            c.DrawRoundRect(page, r * 0.1f, r * 0.1f, paper);
            using var top = Fill(new SKColor(222, 70, 60));
            c.Save();
            // Painting the whole page again in red under a clip gives the band the page's rounded
            // top corners and a straight lower edge. The Save and Restore around it keep the clip
            // from cutting what is drawn later.
            c.ClipRect(new SKRect(page.Left, page.Top, page.Right, page.Top + (r * 0.28f)));
            c.DrawRoundRect(page, r * 0.1f, r * 0.1f, top);
            c.Restore();
        });
        // The rings are drawn after Shadowed, so they cast no shadow, and they straddle the page's
        // top edge by 0.1r each way.
        using var ring = Stroke(new SKColor(90, 96, 110), r * 0.07f);
        canvas.DrawLine(cx - (r * 0.24f), page.Top - (r * 0.1f), cx - (r * 0.24f), page.Top + (r * 0.1f), ring);
        canvas.DrawLine(cx + (r * 0.24f), page.Top - (r * 0.1f), cx + (r * 0.24f), page.Top + (r * 0.1f), ring);
    }

    /// <summary>
    /// The brush is built upright from handle to bristles and then turned 35 degrees, which puts
    /// the handle at the upper right. The ferrule starts 0.04r above the handle's lower end and is
    /// painted later, hiding that rounded end.
    /// </summary>
    public static void Paint(SKCanvas canvas, float cx, float cy, float r) => Shadowed(canvas, r, c =>
    {
        c.Save();
        c.RotateDegrees(35f, cx, cy);
        using var handle = Fill(new SKColor(176, 112, 60));
        c.DrawRoundRect(cx - (r * 0.08f), cy - (r * 0.72f), r * 0.16f, r * 0.7f, r * 0.06f, r * 0.06f, handle);
        using var ferrule = Fill(new SKColor(200, 206, 220));
        c.DrawRect(cx - (r * 0.12f), cy - (r * 0.06f), r * 0.24f, r * 0.16f, ferrule);
        using var bristles = new SKPath();
        bristles.MoveTo(cx - (r * 0.14f), cy + (r * 0.1f));
        bristles.QuadTo(cx - (r * 0.18f), cy + (r * 0.5f), cx, cy + (r * 0.66f));
        bristles.QuadTo(cx + (r * 0.18f), cy + (r * 0.5f), cx + (r * 0.14f), cy + (r * 0.1f));
        bristles.Close();
        using var paint = Fill(new SKColor(240, 80, 80));
        c.DrawPath(bristles, paint);
        c.Restore();
    });

    public static void Erase(SKCanvas canvas, float cx, float cy, float r) => Shadowed(canvas, r, c =>
    {
        c.Save();
        c.RotateDegrees(-35f, cx, cy);
        using var pink = Fill(new SKColor(244, 140, 160));
        using var blue = Fill(new SKColor(110, 150, 230));
        c.DrawRoundRect(cx - (r * 0.5f), cy - (r * 0.24f), r * 0.48f, r * 0.48f, r * 0.08f, r * 0.08f, pink);
        // Starts 0.04r before the pink half ends and is painted over it, so no gap shows at the
        // joint.
        c.DrawRoundRect(cx - (r * 0.06f), cy - (r * 0.24f), r * 0.56f, r * 0.48f, r * 0.08f, r * 0.08f, blue);
        c.Restore();
        // The rotation is already undone here, so the crumbs are placed in upright coordinates
        // below the tilted rubber.
        using var crumbs = Fill(Ink);
        c.DrawCircle(cx - (r * 0.3f), cy + (r * 0.52f), r * 0.05f, crumbs);
        c.DrawCircle(cx - (r * 0.1f), cy + (r * 0.6f), r * 0.04f, crumbs);
    });

    /// <summary>A tipped bucket pouring paint.</summary>
    public static void Bucket(SKCanvas canvas, float cx, float cy, float r) => Shadowed(canvas, r, c =>
    {
        c.Save();
        c.RotateDegrees(-30f, cx, cy);
        using var bucket = new SKPath();
        bucket.MoveTo(cx - (r * 0.36f), cy - (r * 0.34f));
        bucket.LineTo(cx + (r * 0.36f), cy - (r * 0.34f));
        bucket.LineTo(cx + (r * 0.26f), cy + (r * 0.36f));
        bucket.LineTo(cx - (r * 0.26f), cy + (r * 0.36f));
        bucket.Close();
        using var tin = Fill(Ink);
        c.DrawPath(bucket, tin);
        using var rim = Stroke(new SKColor(120, 140, 180), r * 0.06f);
        c.DrawLine(cx - (r * 0.36f), cy - (r * 0.34f), cx + (r * 0.36f), cy - (r * 0.34f), rim);
        c.Restore();
        // Painted after Restore, so the paint keeps its own upright shape whatever the bucket's
        // tilt. The second curve ends at the starting point, which closes the outline.
        using var paint = Fill(new SKColor(70, 160, 245));
        using var drop = new SKPath();
        drop.MoveTo(cx + (r * 0.42f), cy - (r * 0.3f));
        drop.QuadTo(cx + (r * 0.72f), cy + (r * 0.2f), cx + (r * 0.52f), cy + (r * 0.42f));
        drop.QuadTo(cx + (r * 0.34f), cy + (r * 0.2f), cx + (r * 0.42f), cy - (r * 0.3f));
        c.DrawPath(drop, paint);
    });

    /// <summary>Two triangles facing each other across a dashed line.</summary>
    public static void Mirror(SKCanvas canvas, float cx, float cy, float r) => Shadowed(canvas, r, c =>
    {
        using var left = Fill(Ink);
        // The fainter fill sets the reflection apart from the solid left half, and its shadow
        // grows fainter with it.
        using var right = Fill(Ink.WithAlpha(150));
        using var one = new SKPath();
        one.MoveTo(cx - (r * 0.12f), cy - (r * 0.5f));
        one.LineTo(cx - (r * 0.12f), cy + (r * 0.5f));
        one.LineTo(cx - (r * 0.62f), cy + (r * 0.5f));
        one.Close();
        c.DrawPath(one, left);
        using var two = new SKPath();
        two.MoveTo(cx + (r * 0.12f), cy - (r * 0.5f));
        two.LineTo(cx + (r * 0.12f), cy + (r * 0.5f));
        two.LineTo(cx + (r * 0.62f), cy + (r * 0.5f));
        two.Close();
        c.DrawPath(two, right);
        using var axis = Stroke(new SKColor(255, 214, 90), r * 0.06f);
        // Dashes of 0.12r with equal gaps: they start at -0.66, -0.42, -0.18, 0.06, 0.30 and 0.54,
        // so the sixth ends at 0.66 and the line is symmetric about the centre.
        for (var y = -0.66f; y < 0.66f; y += 0.24f)
        {
            c.DrawLine(cx, cy + (r * y), cx, cy + (r * (y + 0.12f)), axis);
        }
    });

    /// <summary>A turning arrow round a dot: the centre the board turns about.</summary>
    public static void Centre(SKCanvas canvas, float cx, float cy, float r) => Shadowed(canvas, r, c =>
    {
        using var arc = Stroke(Ink, r * 0.12f);
        // A butt cap ends the stroke exactly at the arc's angle, so it does not stick out around
        // the arrowhead.
        arc.StrokeCap = SKStrokeCap.Butt;
        var oval = new SKRect(cx - (r * 0.5f), cy - (r * 0.5f), cx + (r * 0.5f), cy + (r * 0.5f));
        c.DrawArc(oval, 200f, 250f, false, arc);
        // The arc ends at 200 + 250 = 450 degrees, that is 90, the lowest point. Clockwise travel
        // runs left there, hence the head's direction of 180. A change to the arc's start or sweep
        // needs both values changed here.
        Arrowhead(c, cx + (r * 0.5f * MathF.Cos(90f * MathF.PI / 180f)), cy + (r * 0.5f * MathF.Sin(90f * MathF.PI / 180f)), 180f, r * 0.26f);
        using var dot = Fill(new SKColor(255, 214, 90));
        c.DrawCircle(cx, cy, r * 0.14f, dot);
    });

    public static void Undo(SKCanvas canvas, float cx, float cy, float r) => Turn(canvas, cx, cy, r, mirrored: false);

    public static void Redo(SKCanvas canvas, float cx, float cy, float r) => Turn(canvas, cx, cy, r, mirrored: true);

    /// <summary>An arrow home, to the left.</summary>
    public static void Back(SKCanvas canvas, float cx, float cy, float r) => Shadowed(canvas, r, c =>
    {
        using var shaft = Stroke(Ink, r * 0.16f);
        c.DrawLine(cx - (r * 0.3f), cy, cx + (r * 0.5f), cy, shaft);
        // The head reaches from cx - 0.716r at the tip to cx - 0.356r at its base. The shaft's
        // line starts 0.056r right of that base, so the cap that Stroke sets decides how the two
        // meet.
        Arrowhead(c, cx - (r * 0.5f), cy, 180f, r * 0.36f);
    });

    /// <summary>A page arrow: a solid arrowhead pointing right, or left, in the middle of a square of <paramref name="size"/>.</summary>
    public static void PageArrow(SKCanvas canvas, float size, bool right) => Shadowed(canvas, size / 2f, c =>
        Arrowhead(c, size / 2f, size / 2f, right ? 0f : 180f, size * 0.72f));

    /// <summary>An empty cell of the editor's board: a soft hollow with a faint rim.</summary>
    public static void Socket(SKCanvas canvas, float size)
    {
        var c = size / 2f;
        using var hollow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c * 1.1f), c * 0.9f, [new SKColor(4, 14, 34, 110), new SKColor(4, 14, 34, 40)], SKShaderTileMode.Clamp),
        };
        // The gradient's centre lies 0.1c below the circle's, so the top edge is 0.96c away from
        // it, beyond the gradient's 0.9c; Clamp carries the outer colour on to there.
        canvas.DrawCircle(c, c, c * 0.86f, hollow);
        using var rim = Stroke(new SKColor(190, 220, 255, 46), size * 0.03f);
        canvas.DrawCircle(c, c, c * 0.86f, rim);
    }

    /// <summary>The dark disc a palette ball's grid letter is written on.</summary>
    public static void Badge(SKCanvas canvas, float size)
    {
        var c = size / 2f;
        using var disc = Fill(new SKColor(14, 26, 56, 230));
        canvas.DrawCircle(c, c, c * 0.92f, disc);
        // The rim spans 0.79c to 0.93c and so covers the disc's edge at 0.92c.
        using var rim = Stroke(new SKColor(255, 214, 110), size * 0.07f);
        canvas.DrawCircle(c, c, c * 0.86f, rim);
    }

    /// <summary>The fill of the bot's progress bar: a green glass tube.</summary>
    public static void ProgressFill(SKCanvas canvas, float width, float height)
    {
        // Takes no progress value: the tube is painted at full length. Width and height must both
        // exceed 6 for the inset to leave any area.
        var body = new SKRect(3f, 3f, width - 3f, height - 3f);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [new SKColor(150, 240, 140), new SKColor(60, 190, 90), new SKColor(30, 130, 60)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(body, body.Height / 2f, body.Height / 2f, fill);
    }

    /// <summary>
    /// Draws the undo arrow, an arc over the top with its head at the left end pointing down; redo
    /// is the same drawing flipped.
    /// </summary>
    private static void Turn(SKCanvas canvas, float cx, float cy, float r, bool mirrored) => Shadowed(canvas, r, c =>
    {
        c.Save();
        if (mirrored)
        {
            // Flipping about cx keeps the symbol centred, and since the head is drawn under the
            // same transform it moves to the right end with the arc.
            c.Scale(-1f, 1f, cx, cy);
        }

        using var arc = Stroke(Ink, r * 0.14f);
        arc.StrokeCap = SKStrokeCap.Butt;
        var oval = new SKRect(cx - (r * 0.46f), cy - (r * 0.36f), cx + (r * 0.46f), cy + (r * 0.56f));
        c.DrawArc(oval, 180f, 200f, false, arc);
        Arrowhead(c, cx - (r * 0.46f), cy + (r * 0.14f), 90f, r * 0.34f);
        c.Restore();
    });

    /// <summary>A solid arrowhead whose tip points along <paramref name="degrees"/> (0 to the right, 90 down), its base on the point.</summary>
    private static void Arrowhead(SKCanvas canvas, float x, float y, float degrees, float length)
    {
        var a = degrees * MathF.PI / 180f;
        var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
        using var head = new SKPath();
        // The given point lies inside the head: the tip is 0.6 of the length ahead of it, the base
        // 0.4 behind, and the base is as wide as the head is long. At (0, 0) with 0 degrees and
        // length 10, the corners are (6, 0), (-4, 5) and (-4, -5).
        head.MoveTo(x + (dx * length * 0.6f), y + (dy * length * 0.6f));
        head.LineTo(x - (dy * length * 0.5f) - (dx * length * 0.4f), y + (dx * length * 0.5f) - (dy * length * 0.4f));
        head.LineTo(x + (dy * length * 0.5f) - (dx * length * 0.4f), y - (dx * length * 0.5f) - (dy * length * 0.4f));
        head.Close();
        using var ink = Fill(Ink);
        canvas.DrawPath(head, ink);
    }

    private static void MiniBall(SKCanvas canvas, float cx, float cy, float radius, SKColor colour)
    {
        Body(canvas, colour, cx, cy, radius);
        Gloss(canvas, cx, cy, radius);
    }

    /// <summary>Paints the symbol twice: blurred and dark a little lower, then as it is.</summary>
    private static void Shadowed(SKCanvas canvas, float r, Action<SKCanvas> symbol)
    {
        // The filter yields the shadow alone, without the symbol, which is why the symbol is drawn
        // again afterwards. The callback therefore runs twice: it must draw the same both times
        // and match each Save with a Restore, or the Restore below would not close this layer.
        using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadowOnly(0f, r * 0.06f, r * 0.04f, r * 0.04f, Shade) };
        canvas.SaveLayer(shadow);
        symbol(canvas);
        canvas.Restore();
        symbol(canvas);
    }
}
