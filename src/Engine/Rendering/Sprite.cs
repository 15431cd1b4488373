using System.Numerics;

namespace Engine;

/// <summary>
/// A picture the game painted itself: RGBA pixels (straight alpha, top row first), a pivot in
/// [0, 1]² from the lower left, and how many pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    private readonly Lock _painting = new();
    private Func<byte[]>? _painter;
    private byte[] _pixels;

    /// <param name="painter">Paints the same pixels again once they were released; none lets them go for good.</param>
    public Sprite(string name, int width, int height, byte[] pixels, Vector2 pivot, float pixelsPerUnit, Func<byte[]>? painter = null)
        : this(name, width, height, pivot, pixelsPerUnit)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' has {pixels.Length} bytes for {width}x{height} pixels.");
        }

        _pixels = pixels;
        _painter = painter;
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

        _painter = paint;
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

    /// <summary>The pixels, painted now if they are not held and the sprite has a painter; empty otherwise.</summary>
    public byte[] Pixels
    {
        get
        {
            var pixels = Volatile.Read(ref _pixels);
            return pixels.Length > 0 || Volatile.Read(ref _painter) is null ? pixels : PaintNow();
        }
    }

    /// <summary>Whether the pixels are held or can be painted (see <see cref="ReleasePixels"/>).</summary>
    public bool HasPixels => Volatile.Read(ref _pixels).Length > 0 || Volatile.Read(ref _painter) is not null;

    /// <summary>Counts the repaints, so that renderers holding an uploaded copy know when to upload again.</summary>
    public int Version { get; private set; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// Lets the pixels go, for a backend that has copied them to the graphics card. A sprite with a
    /// painter paints them again if they are asked for later; one without has none from then on. Size,
    /// pivot and name stay.
    /// </summary>
    public void ReleasePixels()
    {
        lock (_painting)
        {
            Volatile.Write(ref _pixels, []);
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

        // A copy of our own, since the picture's pixels may be let go once they are on the graphics card; a
        // picture left for later stays so.
        var painter = Volatile.Read(ref picture._painter);
        var held = Volatile.Read(ref picture._pixels);
        var pixels = held.Length > 0 ? (byte[])held.Clone() : [];
        lock (_painting)
        {
            Volatile.Write(ref _painter, painter);
            Volatile.Write(ref _pixels, pixels);
        }

        Version++;
    }

    public override string ToString() => Name;

    private byte[] PaintNow()
    {
        lock (_painting)
        {
            if (_pixels.Length > 0 || _painter is not { } paint)
            {
                return _pixels;
            }

            var pixels = paint();
            if (pixels.Length != Width * Height * 4)
            {
                throw new InvalidOperationException($"Sprite '{Name}' was painted with {pixels.Length} bytes for {Width}x{Height} pixels.");
            }

            Volatile.Write(ref _pixels, pixels);
            return pixels;
        }
    }
}
