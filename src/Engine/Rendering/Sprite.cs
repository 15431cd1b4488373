using System.Numerics;

namespace Engine;

/// <summary>
/// A picture the game painted itself: RGBA pixels (straight alpha, top row first), a pivot in
/// [0, 1]² from the lower left, and how many pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels, Vector2 pivot, float pixelsPerUnit)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' has {pixels.Length} bytes for {width}x{height} pixels.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; empty once released.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Whether the pixels are still held (see <see cref="ReleasePixels"/>).</summary>
    public bool HasPixels => Pixels.Length > 0;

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
    public void ReleasePixels() => Pixels = [];

    /// <summary>Takes the pixels of a picture of the same size, so that everything showing this sprite shows the new picture.</summary>
    public void Repaint(Sprite picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (picture.Width != Width || picture.Height != Height)
        {
            throw new ArgumentException($"Sprite '{Name}' is {Width}x{Height}; the new picture is {picture.Width}x{picture.Height}.", nameof(picture));
        }

        // A copy of our own: the old pixels may have been let go once they were on the graphics card.
        Pixels = (byte[])picture.Pixels.Clone();
        Version++;
    }

    public override string ToString() => Name;
}
