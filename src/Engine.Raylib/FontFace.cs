using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A font's glyphs rasterized with their sheet, made without the graphics context so it can be done on
/// a worker thread while the window opens. The sheet becomes a sprite; the font keeps its glyph tables.
/// </summary>
internal sealed unsafe class FontFace
{
    public const int BaseSize = 64;

    // Raylib's own padding around each glyph of a sheet.
    private const int GlyphPadding = 4;

    private FontFace(Font font, Sprite sheet)
    {
        Font = font;
        Sheet = sheet;
    }

    /// <summary>The glyph tables; it has no texture of its own.</summary>
    public Font Font { get; }

    public Sprite Sheet { get; }

    /// <summary>Rasterizes the font file's glyphs for <paramref name="codepoints"/>; null when the file cannot be read as a font.</summary>
    public static FontFace? Load(string fontFile, int[] codepoints)
    {
        var size = 0;
        var data = Raylib_cs.Raylib.LoadFileData(fontFile, ref size);
        if (data is null || size == 0)
        {
            return null;
        }

        try
        {
            GlyphInfo* glyphs;
            fixed (int* points = codepoints)
            {
                glyphs = Raylib_cs.Raylib.LoadFontData(data, size, BaseSize, points, codepoints.Length, FontType.Default);
            }

            if (glyphs is null)
            {
                return null;
            }

            Rectangle* recs = null;
            var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
            return new FontFace(font, SheetOf(atlas));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFileData(data);
        }
    }

    /// <summary>The sheet is white with coverage in alpha; as a sprite it is drawn like any other picture.</summary>
    public static Sprite SheetOf(Image image)
    {
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        var sheet = new Sprite("Font", image.Width, image.Height, pixels, Vector2.Zero, 1f);
        Raylib_cs.Raylib.UnloadImage(image);
        return sheet;
    }
}
