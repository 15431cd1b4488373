using System.Numerics;

namespace Engine;

/// <summary>
/// A picture the game painted itself: RGBA pixels (straight alpha, top row first), a pivot in
/// [0, 1]² from the lower left, and how many pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    private readonly Lock _painting = new();
    private Func<byte[]>? _paint;
    private byte[] _pixels;

    public Sprite(string name, int width, int height, byte[] pixels, Vector2 pivot, float pixelsPerUnit)
        : this(name, width, height, pivot, pixelsPerUnit)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' has {pixels.Length} bytes for {width}x{height} pixels.");
        }

        _pixels = pixels;
    }

    /// <summary>
    /// A picture painted only when its pixels are first asked for (by a renderer about to draw it), for art
    /// that a session may never show: until then it holds no pixels.
    /// </summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint, Vector2 pivot, float pixelsPerUnit)
        : this(name, width, height, pivot, pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Sprite '{name}' cannot be {width}x{height} pixels.");
        }

        _paint = paint;
    }

    private Sprite(string name, int width, int height, Vector2 pivot, float pixelsPerUnit)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = [];
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, painted now if they were left for later; empty once released.</summary>
    public byte[] Pixels
    {
        get
        {
            if (Volatile.Read(ref _paint) is not null)
            {
                PaintNow();
            }

            return _pixels;
        }
    }

    /// <summary>Whether the pixels are still held or can still be painted (see <see cref="ReleasePixels"/>).</summary>
    public bool HasPixels => Volatile.Read(ref _paint) is not null || _pixels.Length > 0;

    /// <summary>Counts the repaints, so that renderers holding an uploaded copy know when to upload again.</summary>
    public int Version { get; private set; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// Lets the pixels go, for a backend that has copied them to the graphics card for good and draws
    /// nothing else from them. Size, pivot and name stay.
    /// </summary>
    public void ReleasePixels()
    {
        lock (_painting)
        {
            _paint = null;
            _pixels = [];
        }
    }

    /// <summary>Takes the pixels of a picture of the same size, so that everything showing this sprite shows the new picture.</summary>
    public void Repaint(Sprite picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (picture.Width != Width || picture.Height != Height)
        {
            throw new ArgumentException($"Sprite '{Name}' is {Width}x{Height}; the new picture is {picture.Width}x{picture.Height}.", nameof(picture));
        }

        // A picture left for later stays so; otherwise a copy of our own, since the old pixels may have
        // been let go once they were on the graphics card.
        var paint = Volatile.Read(ref picture._paint);
        var pixels = paint is null ? (byte[])picture.Pixels.Clone() : [];
        lock (_painting)
        {
            // Readers check the painter first: it is set before the pixels go, and cleared after they come.
            if (paint is null)
            {
                _pixels = pixels;
                Volatile.Write(ref _paint, null);
            }
            else
            {
                Volatile.Write(ref _paint, paint);
                _pixels = pixels;
            }
        }

        Version++;
    }

    public override string ToString() => Name;

    private void PaintNow()
    {
        lock (_painting)
        {
            if (_paint is not { } paint)
            {
                return;
            }

            var pixels = paint();
            if (pixels.Length != Width * Height * 4)
            {
                throw new InvalidOperationException($"Sprite '{Name}' was painted with {pixels.Length} bytes for {Width}x{Height} pixels.");
            }

            _pixels = pixels;
            Volatile.Write(ref _paint, null);
        }
    }
}
