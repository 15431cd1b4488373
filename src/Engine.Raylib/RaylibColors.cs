/*
 * Converts engine colours to raylib's byte colours, either channel for channel or scaled for
 * premultiplied blending.
 */
namespace Engine.Raylib;

internal static class RaylibColors
{
    public static Raylib_cs.Color Straight(Color color) => new(color.R8, color.G8, color.B8, color.A8);

    /// <summary>The colour for premultiplied blending: channels scaled by alpha.</summary>
    public static Raylib_cs.Color Premultiplied(Color color)
    {
        // Clamped first so an alpha above 1 cannot brighten the channels; red 1 at alpha 0.5 gives
        // 127.5, rounded to 128.
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Raylib_cs.Color(
            (byte)Math.Clamp((int)MathF.Round(color.R * a * 255f), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(color.G * a * 255f), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(color.B * a * 255f), 0, 255),
            color.A8);
    }
}
