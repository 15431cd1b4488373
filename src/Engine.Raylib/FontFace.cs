using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A font's glyphs rasterized with their sheet, made without the graphics context so it can be done on
/// a worker thread while the window opens. The sheet is kept as coverage; the font keeps its glyph tables.
/// </summary>
internal sealed unsafe class FontFace
{
    public const int BaseSize = 64;

    // Raylib's own padding around each glyph of a sheet.
    private const int GlyphPadding = 4;

    private FontFace(Font font, GlyphCoverage sheet)
    {
        Font = font;
        Sheet = sheet;
    }

    /// <summary>The glyph tables; it has no texture of its own.</summary>
    public Font Font { get; }

    public GlyphCoverage Sheet { get; }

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
            ReleaseGlyphImages(glyphs, codepoints.Length);
            var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
            return new FontFace(font, SheetOf(atlas));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFileData(data);
        }
    }

    /// <summary>The sheet is white with coverage in alpha, so the alpha alone says it all.</summary>
    public static GlyphCoverage SheetOf(Image image)
    {
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var grayAlpha = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
        var alpha = new byte[image.Width * image.Height];
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = grayAlpha[(2 * i) + 1];
        }

        var sheet = new GlyphCoverage(image.Width, image.Height, alpha);
        Raylib_cs.Raylib.UnloadImage(image);
        return sheet;
    }

    // Each glyph's own picture is copied into the sheet; drawing needs only the glyph tables.
    private static void ReleaseGlyphImages(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }
}
