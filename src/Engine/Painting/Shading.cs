using SkiaSharp;

namespace Engine;

/// <summary>The light on painted shapes: soft shadows, glossy highlights, lit spheres and outlines.</summary>
public static class Shading
{
    /// <summary>A blurred copy of the path, offset, beneath where the shape will be painted.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath path, SKPoint offset, float blur, Color color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color.ToSkia(),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.01f, blur)),
        };
        canvas.Save();
        canvas.Translate(offset.X, offset.Y);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>An elliptical sheen fading from white, as light caught near the top of a glossy surface.</summary>
    public static void GlossHighlight(SKCanvas canvas, SKRect area, float strength = 0.85f)
    {
        using var shader = Gradients.Radial(
            new SKPoint(area.MidX, area.MidY),
            Math.Max(area.Width, area.Height) / 2f,
            [new Color(1, 1, 1, strength), new Color(1, 1, 1, strength * 0.35f), new Color(1, 1, 1, 0)]);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(1f, area.Height / Math.Max(area.Width, 0.001f));
        canvas.Translate(-area.MidX, -area.MidY);
        canvas.DrawCircle(area.MidX, area.MidY, area.Width / 2f, paint);
        canvas.Restore();
    }

    /// <summary>A ball lit from the upper left: body gradient, a dark rim, a bright sheen and a small specular spot.</summary>
    public static void Sphere(SKCanvas canvas, SKPoint center, float radius, Color color)
    {
        using var body = SymbolPaths.Circle(center, radius);
        var light = new SKPoint(center.X - radius * 0.35f, center.Y - radius * 0.4f);
        Gradients.FillRadial(canvas, body, light, radius * 1.45f, [color.Lighter(0.45f), color, color.Darker(0.45f)]);
        using (var rim = Gradients.Radial(center, radius, [color.WithAlpha(0f), color.WithAlpha(0f), color.Darker(0.6f).WithAlpha(0.55f)], [0f, 0.78f, 1f]))
        using (var paint = new SKPaint { IsAntialias = true, Shader = rim })
        {
            canvas.DrawPath(body, paint);
        }

        GlossHighlight(canvas, new SKRect(center.X - radius * 0.62f, center.Y - radius * 0.82f, center.X + radius * 0.38f, center.Y - radius * 0.12f), 0.75f);
        using var spot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.04f) };
        canvas.DrawCircle(center.X - radius * 0.32f, center.Y - radius * 0.5f, radius * 0.11f, spot);
    }

    /// <summary>Strokes the path's outline, centred on its edge.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, float width, Color color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color.ToSkia(),
        };
        canvas.DrawPath(path, paint);
    }
}
