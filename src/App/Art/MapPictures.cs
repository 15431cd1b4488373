/*
 * Draws the map's pictures with SkiaSharp: MapArt hands Sea and Cloud straight to SpritePainter
 * and wraps the other recipes in lambdas that pass the sprite's pixel size. Sea and Cloud instead
 * work out their own size from MapSettings and MapArt.SeaPixelsPerUnit, so those formulas must
 * stay in step with the sizes MapArt asks for. Later shapes cover earlier ones, so the order of
 * drawing is the order of depth. Sea is composed from Waves, Island with its Palm, and Path, with
 * ToPixels turning world units into pixels.
 */
using App.Scenes.Map;
using SkiaSharp;

namespace App.Art;

/// <summary>Painting recipes of the map, on canvases in pixels with y down.</summary>
public static class MapPictures
{
    private static readonly SKColor DeepSea = new(14, 62, 120);
    private static readonly SKColor OpenSea = new(26, 118, 176);
    private static readonly SKColor Shallows = new(70, 190, 206);
    private static readonly SKColor Sand = new(240, 214, 150);
    private static readonly SKColor Grass = new(82, 170, 84);

    /// <summary>Islands as (x, y, radius) in world units from the segment's centre, kept clear of the path and the edges.</summary>
    private static readonly (float X, float Y, float R)[] Islands =
    [
        (-6.4f, -6.2f, 1.5f), (6.8f, -2.4f, 1.9f), (-7.2f, 3.6f, 1.7f), (5.9f, 6.3f, 1.3f),
        (-3.7f, -7.5f, 0.85f), (3.7f, -2.6f, 0.8f), (-3.8f, 2.4f, 0.75f), (3.8f, 7.4f, 0.85f),
        (-11.5f, -1.5f, 2.2f), (12f, 3.2f, 2.4f), (-12.5f, 7f, 1.4f), (11f, -7f, 1.6f),
    ];

    /// <summary>
    /// Paints from the back forward: water, waves, islands, then the path, which would be hidden
    /// wherever an island overlapped it if the order changed.
    /// </summary>
    public static void Sea(SKCanvas canvas)
    {
        var w = MapSettings.SegmentWidth * MapArt.SeaPixelsPerUnit;
        var h = MapSettings.SegmentHeight * MapArt.SeaPixelsPerUnit;
        // The gradient runs sideways only and is the same in each row, so the top row of one copy
        // meets the bottom row of the next without a step in colour. The palest water lies at half
        // the width.
        using (var sea = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [DeepSea, OpenSea, Shallows, OpenSea, DeepSea], [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(0, 0, w, h, sea);
        }

        Waves(canvas, w, h);
        foreach (var island in Islands)
        {
            Island(canvas, ToPixels(island.X, island.Y, w, h), island.R * MapArt.SeaPixelsPerUnit);
        }

        Path(canvas, w, h);
    }

    /// <summary>
    /// The body's radius is 0.42 of the size, which leaves 0.08 on each side for the rim and the
    /// soft shadow. The caller's two colours tint the body and rim; shadow, band and gloss stay the
    /// same.
    /// </summary>
    public static void Buoy(SKCanvas canvas, float size, SKColor light, SKColor dark)
    {
        var c = size / 2f;
        var r = size * 0.42f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 20, 50, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.04f) })
        {
            canvas.DrawOval(c, c + (r * 0.75f), r * 0.95f, r * 0.35f, shadow);
        }

        // The gradient's centre sits up and to the left of the disc's, so the light seems to fall
        // from there and the dark colour gathers at the lower right.
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - (r * 0.35f), c - (r * 0.4f)), r * 1.5f, [BallPainter.Lighten(light, 0.45f), light, dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawCircle(c, c, r, body);
        }

        using (var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.16f, Color = new SKColor(255, 255, 255, 200) })
        {
            canvas.DrawCircle(c, c, r * 0.78f, band);
        }

        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.025f, Color = BallPainter.Darken(dark, 0.35f) })
        {
            canvas.DrawCircle(c, c, r, rim);
        }

        // The gloss comes last so that it lies over the band and rim as well; it fades to nothing
        // at the disc's centre.
        using var gloss = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c, c - r), new SKPoint(c, c), [new SKColor(255, 255, 255, 190), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(c - (r * 0.12f), c - (r * 0.5f), r * 0.6f, r * 0.36f, gloss);
    }

    /// <summary>
    /// A halo with a clear middle: nothing up to half the radius, strongest at 0.66, gone at the
    /// edge. MapArt paints it 1.5 nodes wide, so the peak falls at 0.66 * 0.75 = 0.495 of a node,
    /// just outside the buoy's 0.42. The clear stops keep the colour's own hue, so the fade does
    /// not shift in tint.
    /// </summary>
    public static void Glow(SKCanvas canvas, float size, SKColor colour)
    {
        var c = size / 2f;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [colour.WithAlpha(0), colour.WithAlpha(0), colour.WithAlpha(200), colour.WithAlpha(0)], [0f, 0.5f, 0.66f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c, glow);
    }

    /// <summary>
    /// Radius and dashes scale together so that the pattern nearly closes: the circumference is 2 *
    /// pi * 0.4 = 2.513 sizes and a dash with its gap takes 0.18, about 13.96 repeats. Changing one
    /// of these numbers alone can leave a stump of a dash where the circle meets itself.
    /// </summary>
    public static void Ring(SKCanvas canvas, float size, SKColor colour)
    {
        var c = size / 2f;
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f, Color = colour, PathEffect = SKPathEffect.CreateDash([size * 0.12f, size * 0.06f], 0f) };
        canvas.DrawCircle(c, c, c * 0.8f, ring);
    }

    /// <summary>
    /// The coordinates are laid out on a grid of 130 by 130 and multiplied by s, so a size of 130
    /// gives s = 1 and 260 doubles each measure, line widths included.
    /// </summary>
    public static void Ship(SKCanvas canvas, float size)
    {
        var s = size / 130f;
        using var hull = new SKPath();
        hull.MoveTo(14 * s, 88 * s);
        hull.LineTo(116 * s, 88 * s);
        hull.QuadTo(104 * s, 116 * s, 80 * s, 118 * s);
        hull.LineTo(44 * s, 118 * s);
        hull.QuadTo(24 * s, 112 * s, 14 * s, 88 * s);
        hull.Close();
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 20, 50, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * s) })
        {
            canvas.DrawOval(65 * s, 120 * s, 52 * s, 8 * s, shadow);
        }

        using (var wood = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 88 * s), new SKPoint(0, 118 * s), [new SKColor(190, 112, 58), new SKColor(110, 56, 26)], SKShaderTileMode.Clamp) })
        {
            canvas.DrawPath(hull, wood);
        }

        using (var trim = BallPainter.Stroke(new SKColor(250, 214, 120), 4 * s))
        {
            canvas.DrawLine(18 * s, 94 * s, 112 * s, 94 * s, trim);
        }

        using (var mast = BallPainter.Stroke(new SKColor(96, 54, 28), 5 * s))
        {
            canvas.DrawLine(64 * s, 88 * s, 64 * s, 10 * s, mast);
        }

        // Both sails are a curve closed by a straight edge beside the mast. A quadratic curve
        // stops halfway to its control point, so the large sail bulges to about x = 89 rather than
        // 110, and the small one to 45 rather than 30.
        using var sail = new SKPath();
        sail.MoveTo(68 * s, 16 * s);
        sail.QuadTo(110 * s, 46 * s, 70 * s, 82 * s);
        sail.Close();
        using var small = new SKPath();
        small.MoveTo(60 * s, 26 * s);
        small.QuadTo(30 * s, 54 * s, 60 * s, 80 * s);
        small.Close();
        // One gradient spans both sails, so the shading runs on from the small one to the large
        // one.
        using (var cloth = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(40 * s, 0), new SKPoint(110 * s, 0), [new SKColor(255, 255, 255), new SKColor(214, 226, 240)], SKShaderTileMode.Clamp) })
        {
            canvas.DrawPath(sail, cloth);
            canvas.DrawPath(small, cloth);
        }

        using var flag = new SKPath();
        flag.MoveTo(64 * s, 10 * s);
        flag.LineTo(88 * s, 16 * s);
        flag.LineTo(64 * s, 22 * s);
        flag.Close();
        using var red = BallPainter.Fill(new SKColor(226, 58, 58));
        canvas.DrawPath(flag, red);
    }

    /// <summary>
    /// A downward arrow, its tip near the largest y. The insets of 4 and 6 are plain pixels, not
    /// shares of the size, and leave room for the outline, which reaches 2 pixels beyond the shape.
    /// </summary>
    public static void Pointer(SKCanvas canvas, float width, float height)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(width / 2f, height - 4f);
        arrow.LineTo(6f, height * 0.5f);
        arrow.LineTo(width * 0.32f, height * 0.5f);
        arrow.LineTo(width * 0.32f, 6f);
        arrow.LineTo(width * 0.68f, 6f);
        arrow.LineTo(width * 0.68f, height * 0.5f);
        arrow.LineTo(width - 6f, height * 0.5f);
        arrow.Close();
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(255, 250, 210), new SKColor(255, 196, 60)], SKShaderTileMode.Clamp) })
        {
            canvas.DrawPath(arrow, fill);
        }

        using var line = BallPainter.Stroke(new SKColor(150, 80, 20), 4f);
        canvas.DrawPath(arrow, line);
    }

    /// <summary>
    /// Works at half the sea's resolution, matching the halved pixels per unit that MapArt gives
    /// the sprite. The bank of puffs takes 0.8 of a segment's height, so CloudHeightShare has to be
    /// at least 0.8 for the part above it not to turn negative.
    /// </summary>
    public static void Cloud(SKCanvas canvas)
    {
        var w = MapSettings.SegmentWidth * MapArt.SeaPixelsPerUnit / 2f;
        var whole = MapSettings.SegmentHeight * MapSettings.CloudHeightShare * MapArt.SeaPixelsPerUnit / 2f;

        // The puffs' bank fills the lower part; above it the cloud goes on unbroken to the picture's top.
        var h = MapSettings.SegmentHeight * 0.8f * MapArt.SeaPixelsPerUnit / 2f;
        var above = whole - h;
        using var puff = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.03f) };
        // The gradient climbs from clear at the picture's bottom to nearly opaque at 0.35 of the
        // bank; clamping holds that last colour all the way to the top.
        using (var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, whole), new SKPoint(0, above + (h * 0.35f)), [new SKColor(226, 234, 246, 0), new SKColor(236, 242, 252, 245)], SKShaderTileMode.Clamp) })
        {
            canvas.DrawRect(0, 0, w, above + (h * 0.72f), body);
        }

        // From here on y is measured from the top of the bank. The body uses the whole picture's
        // coordinates and must be drawn before this shift.
        canvas.Translate(0f, above);

        for (var i = 0; i <= 12; i++)
        {
            var x = w * i / 12f;
            // The remainder cycles through 0, 1, 2, giving radii of 0.12, 0.17 and 0.22 of h.
            // Centred at 0.62, the puffs reach down to between 0.74 and 0.84 and so hide the
            // body's straight lower edge at 0.72.
            var r = h * (0.12f + (0.05f * ((i * 7) % 3)));
            puff.Color = new SKColor(248, 251, 255, 250);
            canvas.DrawCircle(x, h * 0.62f, r, puff);
            puff.Color = new SKColor(214, 224, 240, 180);
            canvas.DrawCircle(x + (r * 0.4f), h * 0.7f, r * 0.6f, puff);
        }

        for (var i = 0; i < 7; i++)
        {
            puff.Color = new SKColor(255, 255, 255, 200);
            canvas.DrawCircle(w * (0.08f + (0.14f * i)), h * (0.25f + (0.08f * (i % 3))), h * 0.16f, puff);
        }
    }

    /// <summary>
    /// World y points up and pixel y down, hence the minus. At 48 pixels per unit the point (-6.4,
    /// -6.2) lands 307.2 pixels left of the centre and 297.6 below it.
    /// </summary>
    private static SKPoint ToPixels(float x, float y, float w, float h) =>
        new((w / 2f) + (x * MapArt.SeaPixelsPerUnit), (h / 2f) - (y * MapArt.SeaPixelsPerUnit));

    /// <summary>
    /// Scatters the waves by fixed fractions instead of random numbers, so each painting gives the
    /// same sea.
    /// </summary>
    private static void Waves(SKCanvas canvas, float w, float h)
    {
        using var wave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 60) };
        for (var i = 0; i < 70; i++)
        {
            var x = ((i * 0.618034f) % 1f) * w;
            // The remainder is taken before multiplying by h, so y stays between 0.05 and 0.95 of
            // the height and no wave is cut at a seam. For i = 3 it is 1.29263 % 0.9 = 0.39263,
            // which gives 0.44263 of h.
            var y = (((i * 0.41421f) + 0.05f) % 0.9f * h) + (0.05f * h);
            using var arc = new SKPath();
            arc.MoveTo(x - 14f, y);
            arc.QuadTo(x - 7f, y - 7f, x, y);
            arc.QuadTo(x + 7f, y - 7f, x + 14f, y);
            canvas.DrawPath(arc, wave);
        }
    }

    /// <summary>
    /// Layers shrink inward from blurred shallows to sand to grass, each leaving a border of the
    /// one below; the ovals are flatter than wide, as if seen at a slant.
    /// </summary>
    private static void Island(SKCanvas canvas, SKPoint centre, float radius)
    {
        using (var shallow = new SKPaint { IsAntialias = true, Color = Shallows.WithAlpha(170), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.18f) })
        {
            canvas.DrawOval(centre.X, centre.Y, radius * 1.35f, radius * 1.05f, shallow);
        }

        using (var sand = new SKPaint { IsAntialias = true, Color = Sand })
        {
            canvas.DrawOval(centre.X, centre.Y, radius, radius * 0.72f, sand);
        }

        using (var grass = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - (radius * 0.2f), centre.Y - (radius * 0.3f)), radius, [BallPainter.Lighten(Grass, 0.3f), Grass, BallPainter.Darken(Grass, 0.3f)], SKShaderTileMode.Clamp) })
        {
            canvas.DrawOval(centre.X, centre.Y - (radius * 0.08f), radius * 0.72f, radius * 0.5f, grass);
        }

        Palm(canvas, new SKPoint(centre.X + (radius * 0.15f), centre.Y - (radius * 0.1f)), radius * 0.55f);
    }

    private static void Palm(SKCanvas canvas, SKPoint foot, float height)
    {
        using var trunk = BallPainter.Stroke(new SKColor(130, 86, 44), height * 0.12f);
        var top = new SKPoint(foot.X + (height * 0.2f), foot.Y - height);
        using (var path = new SKPath())
        {
            path.MoveTo(foot);
            path.QuadTo(foot.X + (height * 0.25f), foot.Y - (height * 0.5f), top.X, top.Y);
            canvas.DrawPath(path, trunk);
        }

        using var leaf = BallPainter.Fill(new SKColor(46, 140, 62));
        for (var i = 0; i < 5; i++)
        {
            // The angles run -160, -125, -90, -55, -20 degrees. With y down a negative sine points
            // up, so the leaves fan evenly around the trunk's top; the ovals themselves are moved,
            // not turned.
            var angle = (-160f + (i * 35f)) * MathF.PI / 180f;
            canvas.DrawOval(top.X + (MathF.Cos(angle) * height * 0.32f), top.Y + (MathF.Sin(angle) * height * 0.2f), height * 0.34f, height * 0.1f, leaf);
        }
    }

    /// <summary>
    /// Samples MapSettings.PathX at 201 heights from the segment's bottom edge to its top, both
    /// included. For stacked copies to join, PathX must give the same x at both ends.
    /// </summary>
    private static void Path(SKCanvas canvas, float w, float h)
    {
        using var glow = new SKPath();
        for (var step = 0; step <= 200; step++)
        {
            var y = (-MapSettings.SegmentHeight / 2f) + (step * MapSettings.SegmentHeight / 200f);
            var point = ToPixels(MapSettings.PathX(y), y, w, h);
            if (step == 0)
            {
                glow.MoveTo(point);
            }
            else
            {
                glow.LineTo(point);
            }
        }

        using (var shallows = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MapArt.SeaPixelsPerUnit * 1.1f, Color = Shallows.WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f) })
        {
            canvas.DrawPath(glow, shallows);
        }

        // Dashes of 1 pixel with round caps on a 9 pixel stroke come out as near-round dots, one
        // every 23 pixels along the path.
        using var dots = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 9f,
            StrokeCap = SKStrokeCap.Round,
            Color = Sand,
            PathEffect = SKPathEffect.CreateDash([1f, 22f], 0f),
        };
        canvas.DrawPath(glow, dots);
    }
}
