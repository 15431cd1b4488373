/*
 * Draws the items of a draw list onto a bitmap, with sprites and text going through separate
 * paths. Each item's matrix is combined with a vertical flip, because the draw list's Y points up
 * and the canvas's points down. Sprite images are built on first use and reused until the sprite's
 * version changes. One paint, one clip path and one point buffer are shared by all items, so a
 * renderer can serve only one Render at a time.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

/// <summary>Renders a draw list into a picture with SkiaSharp, the same way the window shows it.</summary>
public sealed class SkiaDrawListRenderer : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly ConditionalWeakTable<Sprite, PaintedImage> _images = [];
    /// <summary>
    /// Holds the cached images so that Dispose can reach them, as the weak table does not keep its
    /// sprites alive.
    /// </summary>
    private readonly List<SKImage> _ownedImages = [];
    private readonly SKTypeface _typeface;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPath _clip = new();
    private readonly Vector2[] _fill = new Vector2[FillShape.MaxPoints];

    /// <param name="fontFile">A font file to draw text with; the built-in typeface when null or unreadable.</param>
    public SkiaDrawListRenderer(string? fontFile)
    {
        // FromFile gives null for a file it cannot read, which then counts as the fallback case.
        var loaded = fontFile is null ? null : SKTypeface.FromFile(fontFile);
        UsesFallbackFont = loaded is null;
        _typeface = loaded ?? SKTypeface.Default;
    }

    public bool UsesFallbackFont { get; }

    /// <summary>A new picture of the screen size holding the whole draw list.</summary>
    public SKBitmap Render(DrawList drawList)
    {
        var info = new SKImageInfo(drawList.ScreenWidth, drawList.ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ToSkia(drawList.BackgroundColor.WithAlpha(1f)));
        // Turns y into height minus y: in a picture 960 high, 0 becomes 960 and 960 becomes 0.
        var screenFlip = new Matrix3x2(1, 0, 0, -1, 0, drawList.ScreenHeight);
        foreach (ref readonly var item in drawList.Items)
        {
            var toCanvas = drawList.ToScreen(item) * screenFlip;
            // Each item sets its own matrix and perhaps a clip; restoring keeps them from
            // affecting the next item.
            canvas.Save();
            if (item.Kind == DrawItemKind.Text)
            {
                DrawText(canvas, item, toCanvas);
            }
            else
            {
                DrawSprite(canvas, item, toCanvas);
            }

            canvas.Restore();
        }

        canvas.Flush();
        // The caller owns the bitmap and has to dispose it, as SavePng does.
        return bitmap;
    }

    /// <summary>Renders the draw list and writes it as a PNG file.</summary>
    public void SavePng(DrawList drawList, string path)
    {
        using var bitmap = Render(drawList);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        foreach (var image in _ownedImages)
        {
            image.Dispose();
        }

        _ownedImages.Clear();
        _paint.Dispose();
        _clip.Dispose();
        // The default typeface is shared, so only a loaded one is disposed here.
        if (!UsesFallbackFont)
        {
            _typeface.Dispose();
        }
    }

    /// <summary>
    /// Skia takes its values row by row for column vectors, so M21 and M12 swap places and the
    /// translation closes each row.
    /// </summary>
    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal static SKColor ToSkia(Color color) => new(color.R8, color.G8, color.B8, color.A8);

    /// <summary>Maps sprite pixels (top row first) onto the item's local quad.</summary>
    internal static Matrix3x2 PixelsToLocal(in DrawItem item, int width, int height)
    {
        var size = item.Size;
        var scaleX = size.X / width;
        var scaleY = size.Y / height;
        // Without a flip, 100 pixels across a width of 2 with pivot 0.5 map 0 to -1 and 100 to 1;
        // flipped, 0 maps to 1 and 100 to -1. Y is negated in the unflipped case because pixel
        // rows run downwards.
        var x = item.FlipX ? (-scaleX, (1 - item.Pivot.X) * size.X) : (scaleX, -item.Pivot.X * size.X);
        var y = item.FlipY ? (scaleY, -item.Pivot.Y * size.Y) : (-scaleY, (1 - item.Pivot.Y) * size.Y);
        return new Matrix3x2(x.Item1, 0, 0, y.Item1, x.Item2, y.Item2);
    }

    private void DrawSprite(SKCanvas canvas, in DrawItem item, Matrix3x2 toCanvas)
    {
        var count = FillShape.Build(item.Fill, item.FillAmount, _fill);
        if (count == 0)
        {
            return;
        }

        canvas.SetMatrix(ToSkia(toCanvas));
        _clip.Reset();
        for (var i = 0; i < count; i++)
        {
            // Fill points are fractions of the quad: with pivot (0.5, 0.5) and size (2, 1), point
            // (1, 1) becomes (1, 0.5).
            var local = (_fill[i] - item.Pivot) * item.Size;
            if (i == 0)
            {
                _clip.MoveTo(local.X, local.Y);
            }
            else
            {
                _clip.LineTo(local.X, local.Y);
            }
        }

        _clip.Close();
        // Clears what the previous item left on the shared paint; this drops antialiasing too, so
        // it is set again.
        _paint.Reset();
        _paint.IsAntialias = true;
        if (item.Sprite is null)
        {
            _paint.Color = ToSkia(item.Color);
            canvas.DrawPath(_clip, _paint);
            return;
        }

        if (!item.Sprite.HasPixels)
        {
            return;
        }

        var image = ImageFor(item.Sprite);
        // The clip is in local units, so it goes in before the matrix switches to sprite pixels.
        canvas.ClipPath(_clip, antialias: true);
        canvas.Concat(ToSkia(PixelsToLocal(item, item.Sprite.Width, item.Sprite.Height)));
        // Modulate multiplies by the item's colour, which white leaves unchanged, so no filter is
        // made then.
        using var tint = item.Color == Color.White ? null : SKColorFilter.CreateBlendMode(ToSkia(item.Color), SKBlendMode.Modulate);
        _paint.ColorFilter = tint;
        canvas.DrawImage(image, 0, 0, Smooth, _paint);
        _paint.ColorFilter = null;
    }

    private void DrawText(SKCanvas canvas, in DrawItem item, Matrix3x2 toCanvas)
    {
        // Skia hints glyphs at the size it is given, so draw at the on-screen pixel size.
        var pixelScale = new Vector2(toCanvas.M21, toCanvas.M22).Length();
        // A font size of 0.5 at 96 pixels per unit gives 48. The check below also keeps a zero
        // scale out of the divisions that follow.
        var pixelSize = item.FontSize * pixelScale;
        if (pixelSize < 0.5f || string.IsNullOrEmpty(item.Text))
        {
            return;
        }

        // Cancels the scale and the upward Y but keeps rotation and position, so glyphs are laid
        // out in canvas pixels.
        var textToCanvas = Matrix3x2.CreateScale(1f / pixelScale, -1f / pixelScale) * toCanvas;
        canvas.SetMatrix(ToSkia(textToCanvas));
        using var font = new SKFont(_typeface, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias };

        // A font size is the height of a line (ascent to descent), as the window measures it, not the em.
        var lineHeight = font.Metrics.Descent - font.Metrics.Ascent;
        if (lineHeight > 0f)
        {
            font.Size = pixelSize * pixelSize / lineHeight;
        }

        var width = font.MeasureText(item.Text);
        var x = item.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => -width,
            _ => -width / 2f,
        };
        var metrics = font.Metrics;
        // Ascent is negative: with -30 and 10 the baseline is 10, so the line spans -20 to 20 and
        // is centred.
        var baseline = -(metrics.Ascent + metrics.Descent) / 2f;
        _paint.Reset();
        _paint.IsAntialias = true;
        if (item.OutlineWidth > 0f && item.OutlineColor.A > 0f)
        {
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeJoin = SKStrokeJoin.Round;
            // A stroke is centred on the glyph edge and an opaque fill drawn afterwards covers its
            // inner half, hence the doubling: 0.05 at size 40 gives 4, of which 2 lie outside.
            _paint.StrokeWidth = item.OutlineWidth * pixelSize * 2f;
            _paint.Color = ToSkia(item.OutlineColor);
            canvas.DrawText(item.Text, x, baseline, SKTextAlign.Left, font, _paint);
        }

        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = ToSkia(item.Color);
        canvas.DrawText(item.Text, x, baseline, SKTextAlign.Left, font, _paint);
    }

    private SKImage ImageFor(Sprite sprite)
    {
        if (_images.TryGetValue(sprite, out var cached))
        {
            if (cached.Version == sprite.Version)
            {
                return cached.Image;
            }

            // The stale image leaves the owned list before it is disposed, so Dispose will not
            // free it again.
            _ownedImages.Remove(cached.Image);
            cached.Image.Dispose();
        }

        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Copies the pixels, so later edits show only once the sprite's version changes.
        var image = SKImage.FromPixelCopy(info, sprite.Pixels);
        _images.AddOrUpdate(sprite, new PaintedImage(sprite.Version, image));
        _ownedImages.Add(image);
        return image;
    }
}
