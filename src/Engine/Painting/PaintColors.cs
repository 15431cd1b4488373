using SkiaSharp;

namespace Engine;

/// <summary>Engine colours for Skia, and the lighter and darker shades painted shapes are lit with.</summary>
public static class PaintColors
{
    public static SKColor ToSkia(this Color color) => new(color.R8, color.G8, color.B8, color.A8);

    /// <summary>Moves towards white by <paramref name="amount"/> in [0, 1], keeping alpha.</summary>
    public static Color Lighter(this Color color, float amount) =>
        Color.Lerp(color, new Color(1, 1, 1, color.A), amount);

    /// <summary>Moves towards black by <paramref name="amount"/> in [0, 1], keeping alpha.</summary>
    public static Color Darker(this Color color, float amount) =>
        Color.Lerp(color, new Color(0, 0, 0, color.A), amount);
}
