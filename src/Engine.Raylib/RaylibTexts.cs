using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws text items with a system font loaded large, or Raylib's own font without one. The font's glyph
/// sheet is a coverage texture that samples as premultiplied white (with smaller levels for small text),
/// so text is drawn with the same blending as the sprites around it. An outline is drawn once, under the
/// glyphs, from outlines built for it; until they are built, as twelve shifted copies of the glyphs.
/// </summary>
internal sealed unsafe class RaylibTexts : IDisposable
{
    private readonly Font _font;
    private readonly bool _ownsFont;
    private readonly GlyphSheet _glyphSheet;
    private readonly GlyphOutlines _outlines;
    private readonly AtlasRegion _sheet;
    private readonly Vector2 _sheetSize;
    private readonly Dictionary<int, int> _glyphIndex = [];
    private readonly int _fallbackGlyph;
    private readonly DrawingWorkCounter _work;
    /// <summary>
    /// Reused between draws and only ever grown; entries past the count Layout returns are left
    /// over from earlier text.
    /// </summary>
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
        _outlines = new GlyphOutlines(_glyphSheet);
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
            // The outline's opacity is in its coverage, so it is drawn opaque.
            if (!OutlinesAsCopies && GlyphOutlines.KeyOf(item.OutlineWidth * _font.BaseSize, item.OutlineColor.A) is { } key && PrepareOutlines(glyphCount, key))
            {
                DrawOutlines(glyphCount, key, position, pivot, rotation, scale, RaylibColors.Premultiplied(item.OutlineColor.WithAlpha(1f)));
            }
            else
            {
                var outline = RaylibColors.Premultiplied(item.OutlineColor);
                var reach = item.OutlineWidth * size;
                for (var step = 0; step < GlyphOutlines.Directions; step++)
                {
                    var stepAngle = step * MathF.Tau / GlyphOutlines.Directions;
                    var offset = new Vector2(MathF.Cos(stepAngle), MathF.Sin(stepAngle)) * reach;
                    DrawGlyphs(glyphCount, position + offset, pivot, rotation, scale, outline);
                }
            }
        }

        DrawGlyphs(glyphCount, position, pivot, rotation, scale, RaylibColors.Premultiplied(item.Color));
    }

    /// <summary>How many glyph outlines were built since the window opened.</summary>
    public int OutlinesBuilt => _outlines.Built;

    /// <summary>Outlines are drawn as twelve shifted copies of the glyphs, never from the outlines built.</summary>
    public bool OutlinesAsCopies { get; set; }

    /// <summary>A new frame begins: outlines may be built again.</summary>
    public void BeginFrame() => _outlines.BeginFrame();

    public void Dispose()
    {
        _outlines.Dispose();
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
        // In font pixels at the base size, so callers scale it; a glyph with no advance of its own
        // moves the pen by its sheet width.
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
            // A surrogate pair takes two chars but gives one glyph, so the count may be below the
            // text's length and never above it.
            var codepoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            _line[count++] = _glyphIndex.TryGetValue(codepoint, out var glyph) ? glyph : _fallbackGlyph;
        }

        return count;
    }

    private static bool IsBlank(GlyphInfo info) => info.Value is ' ' or '\t';

    /// <summary>Whether every glyph of the line has its outline, building what this frame allows.</summary>
    private bool PrepareOutlines(int glyphCount, GlyphOutlines.OutlineKey key)
    {
        var padding = _font.GlyphPadding;
        for (var i = 0; i < glyphCount; i++)
        {
            var glyph = _line[i];
            if (IsBlank(_font.Glyphs[glyph]) || _outlines.TryGet(glyph, key, out _))
            {
                continue;
            }

            var source = _font.Recs[glyph];
            var rect = new GlyphOutlines.SheetRect((int)source.X - padding, (int)source.Y - padding, (int)source.Width + (2 * padding), (int)source.Height + (2 * padding));
            if (!_outlines.TryBuild(glyph, key, rect))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Each glyph's outline, laid out as its glyph, reaching its margin further on every side.</summary>
    private void DrawOutlines(int glyphCount, GlyphOutlines.OutlineKey key, Vector2 position, Vector2 pivot, Vector2 rotation, float scale, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(glyphCount * 4);
        var padding = _font.GlyphPadding;
        var texture = 0u;
        var penX = 0f;
        for (var i = 0; i < glyphCount; i++)
        {
            var glyph = _line[i];
            var info = _font.Glyphs[glyph];
            if (!IsBlank(info) && _outlines.TryGet(glyph, key, out var cell))
            {
                if (cell.Region.TextureId != texture)
                {
                    if (texture != 0)
                    {
                        Rlgl.End();
                    }

                    texture = cell.Region.TextureId;
                    _work.Draw(texture);
                    Rlgl.SetTexture(texture);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                }

                var source = _font.Recs[glyph];
                var reach = padding + cell.Margin;
                var topLeft = new Vector2(penX + ((info.OffsetX - reach) * scale), (info.OffsetY - reach) * scale);
                var extent = new Vector2(source.Width + (2 * reach), source.Height + (2 * reach)) * scale;
                Quad(topLeft, extent, cell.Region, position, pivot, rotation);
            }

            penX += Advance(glyph) * scale;
        }

        if (texture != 0)
        {
            Rlgl.End();
        }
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
            if (!IsBlank(info))
            {
                var topLeft = new Vector2(penX + ((info.OffsetX - padding) * scale), (info.OffsetY - padding) * scale);
                var extent = new Vector2(source.Width + (2 * padding), source.Height + (2 * padding));
                var sourceTopLeft = new Vector2(source.X - padding, source.Y - padding);
                var near = sourceTopLeft / _sheetSize;
                var far = (sourceTopLeft + extent) / _sheetSize;
                var region = new AtlasRegion(
                    _sheet.TextureId,
                    _sheet.U0 + (near.X * (_sheet.U1 - _sheet.U0)),
                    _sheet.V0 + (near.Y * (_sheet.V1 - _sheet.V0)),
                    _sheet.U0 + (far.X * (_sheet.U1 - _sheet.U0)),
                    _sheet.V0 + (far.Y * (_sheet.V1 - _sheet.V0)));
                Quad(topLeft, extent * scale, region, position, pivot, rotation);
            }

            penX += Advance(glyph) * scale;
        }

        Rlgl.End();
    }

    /// <summary>A quad from its top left corner in line space, showing <paramref name="region"/>, corners in the order rlgl splits.</summary>
    private static void Quad(Vector2 topLeft, Vector2 extent, AtlasRegion region, Vector2 position, Vector2 pivot, Vector2 rotation)
    {
        Corner(topLeft, new Vector2(region.U0, region.V0), position, pivot, rotation);
        Corner(topLeft + new Vector2(0, extent.Y), new Vector2(region.U0, region.V1), position, pivot, rotation);
        Corner(topLeft + extent, new Vector2(region.U1, region.V1), position, pivot, rotation);
        Corner(topLeft + new Vector2(extent.X, 0), new Vector2(region.U1, region.V0), position, pivot, rotation);
    }

    private static void Corner(Vector2 local, Vector2 uv, Vector2 position, Vector2 pivot, Vector2 rotation)
    {
        var p = local - pivot;
        var turned = new Vector2((p.X * rotation.X) - (p.Y * rotation.Y), (p.X * rotation.Y) + (p.Y * rotation.X));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X + turned.X, position.Y + turned.Y);
    }
}
