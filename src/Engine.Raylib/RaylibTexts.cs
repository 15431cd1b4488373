using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws text items with a system font loaded large, or Raylib's own font without one. The font's glyph
/// sheet is a coverage texture that samples as premultiplied white (with smaller levels for small text),
/// so text is drawn with the same blending as the sprites around it.
/// </summary>
internal sealed unsafe class RaylibTexts : IDisposable
{
    private const int OutlineSteps = 12;

    private readonly Font _font;
    private readonly bool _ownsFont;
    private readonly GlyphSheet _glyphSheet;
    private readonly AtlasRegion _sheet;
    private readonly Vector2 _sheetSize;
    private readonly Dictionary<int, int> _glyphIndex = [];
    private readonly int _fallbackGlyph;
    private readonly DrawingWorkCounter _work;
    private int[] _line = new int[64];

    /// <param name="face">The font file's glyphs, rasterized beforehand; null when there was no file or it could not be read.</param>
    public RaylibTexts(string? fontFile, FontFace? face, Log log, DrawingWorkCounter work)
    {
        _work = work;
        GlyphCoverage sheet;
        if (face is not null)
        {
            (_font, sheet, _ownsFont) = (face.Font, face.Sheet, true);
        }
        else
        {
            log.Warning(fontFile is null
                ? "No font was found, shipped or through fontconfig; text uses Raylib's built-in font."
                : $"Font {fontFile} could not be loaded; text uses Raylib's built-in font.");
            _font = Raylib_cs.Raylib.GetFontDefault();
            sheet = ReadSheet(_font.Texture);
        }

        _sheetSize = new Vector2(sheet.Width, sheet.Height);
        _glyphSheet = new GlyphSheet(sheet);
        _sheet = _glyphSheet.Region;
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            _glyphIndex.TryAdd(_font.Glyphs[i].Value, i);
        }

        _fallbackGlyph = _glyphIndex.GetValueOrDefault('?');
    }

    public void Draw(in DrawItem item, Matrix3x2 toScreen, int screenHeight)
    {
        var axisX = new Vector2(toScreen.M11, toScreen.M12);
        var axisY = new Vector2(toScreen.M21, toScreen.M22);
        var size = item.FontSize * axisY.Length();
        if (size < 1f || string.IsNullOrEmpty(item.Text))
        {
            return;
        }

        var scale = size / _font.BaseSize;
        var glyphCount = Layout(item.Text);
        var width = 0f;
        for (var i = 0; i < glyphCount; i++)
        {
            width += Advance(_line[i]) * scale;
        }

        var origin = Vector2.Transform(Vector2.Zero, toScreen);
        var position = new Vector2(origin.X, screenHeight - origin.Y);
        var angle = -MathF.Atan2(axisX.Y, axisX.X);
        var rotation = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var anchorX = item.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => width,
            _ => width / 2f,
        };
        var pivot = new Vector2(anchorX, size / 2f);
        if (item.OutlineWidth > 0f && item.OutlineColor.A > 0f)
        {
            var outline = RaylibColors.Premultiplied(item.OutlineColor);
            var reach = item.OutlineWidth * size;
            for (var step = 0; step < OutlineSteps; step++)
            {
                var stepAngle = step * MathF.Tau / OutlineSteps;
                var offset = new Vector2(MathF.Cos(stepAngle), MathF.Sin(stepAngle)) * reach;
                DrawGlyphs(glyphCount, position + offset, pivot, rotation, scale, outline);
            }
        }

        DrawGlyphs(glyphCount, position, pivot, rotation, scale, RaylibColors.Premultiplied(item.Color));
    }

    public void Dispose()
    {
        _glyphSheet.Dispose();
        if (_ownsFont)
        {
            Raylib_cs.Raylib.UnloadFont(_font);
        }
    }

    // Latin with accents, Cyrillic, and the few symbols the interface uses: enough for the game's languages.
    // The narrow no-break space is how French and Russian group digits and set off a date's "г.".
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        for (var c = 0x400; c < 0x460; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x202F, 0x20AC, 0x2212, 0x2605, 0x2665, 0x00D7]);
        return [.. list.Distinct()];
    }

    // Raylib's built-in font lives on the graphics card; read back once, its sheet becomes coverage too.
    private static GlyphCoverage ReadSheet(Texture2D texture) => FontFace.SheetOf(Raylib_cs.Raylib.LoadImageFromTexture(texture));

    private float Advance(int glyph)
    {
        var info = _font.Glyphs[glyph];
        return info.AdvanceX != 0 ? info.AdvanceX : _font.Recs[glyph].Width;
    }

    /// <summary>The glyph of each character of the text, in order, into the line buffer.</summary>
    private int Layout(string text)
    {
        if (_line.Length < text.Length)
        {
            _line = new int[text.Length * 2];
        }

        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            _line[count++] = _glyphIndex.TryGetValue(codepoint, out var glyph) ? glyph : _fallbackGlyph;
        }

        return count;
    }

    /// <summary>Glyph quads laid out as Raylib lays out a line, turned about the pivot, in window pixels (y down).</summary>
    private void DrawGlyphs(int glyphCount, Vector2 position, Vector2 pivot, Vector2 rotation, float scale, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(glyphCount * 4);
        _work.Draw(_sheet.TextureId);
        Rlgl.SetTexture(_sheet.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var padding = _font.GlyphPadding;
        var penX = 0f;
        for (var i = 0; i < glyphCount; i++)
        {
            var glyph = _line[i];
            var info = _font.Glyphs[glyph];
            var source = _font.Recs[glyph];
            if (info.Value != ' ' && info.Value != '\t')
            {
                var topLeft = new Vector2(penX + ((info.OffsetX - padding) * scale), (info.OffsetY - padding) * scale);
                var extent = new Vector2(source.Width + (2 * padding), source.Height + (2 * padding));
                var sourceTopLeft = new Vector2(source.X - padding, source.Y - padding);
                Corner(topLeft, sourceTopLeft, position, pivot, rotation);
                Corner(topLeft + new Vector2(0, extent.Y * scale), sourceTopLeft + new Vector2(0, extent.Y), position, pivot, rotation);
                Corner(topLeft + (extent * scale), sourceTopLeft + extent, position, pivot, rotation);
                Corner(topLeft + new Vector2(extent.X * scale, 0), sourceTopLeft + new Vector2(extent.X, 0), position, pivot, rotation);
            }

            penX += Advance(glyph) * scale;
        }

        Rlgl.End();
    }

    private void Corner(Vector2 local, Vector2 sheetPixel, Vector2 position, Vector2 pivot, Vector2 rotation)
    {
        var p = local - pivot;
        var turned = new Vector2((p.X * rotation.X) - (p.Y * rotation.Y), (p.X * rotation.Y) + (p.Y * rotation.X));
        var uv = sheetPixel / _sheetSize;
        Rlgl.TexCoord2f(_sheet.U0 + (uv.X * (_sheet.U1 - _sheet.U0)), _sheet.V0 + (uv.Y * (_sheet.V1 - _sheet.V0)));
        Rlgl.Vertex2f(position.X + turned.X, position.Y + turned.Y);
    }
}
