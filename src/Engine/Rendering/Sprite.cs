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

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// Lets the pixels go, for a backend that has copied them to the graphics card for good and draws
    /// nothing else from them. Size, pivot and name stay.
    /// </summary>
    public void ReleasePixels() => Pixels = [];

    public override string ToString() => Name;
}
