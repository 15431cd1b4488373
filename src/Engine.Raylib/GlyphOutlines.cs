using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The outlines of a font's glyphs, each built once into a coverage page: the union of the glyph shifted a
/// given reach in twelve directions, as twelve shifted copies of a given opacity blended over each other
/// cover it, level by level of the glyph sheet. An outlined text then shades its outline once, opaque,
/// instead of twelve times. A glyph's outline is built the first time a text needs it, a few a frame so
/// that a screen full of new text does not stall, from the sheet's levels read back while outlines are built.
/// </summary>
internal sealed unsafe class GlyphOutlines : IDisposable
{
    public const int Directions = 12;

    /// <summary>At most this many outlines are built in one frame; a text still missing one is drawn the slow way meanwhile.</summary>
    public const int BuiltPerFrame = 8;

    private const int Levels = GlyphSheet.Levels;

    // Empty pixels around each cell, so that a smaller level never reads the next cell.
    private const int Frame = 1 << (Levels - 1);

    private const int PageSize = 1024;

    // Reaches are kept in quarters of a sheet pixel and opacities in 16ths, so texts of one outline (and a
    // fading one, a step at a time) share their cells.
    private const float ReachStep = 0.25f;
    private const int OpacitySteps = 16;

    // The sheet read back is kept while outlines are being built, and let go this many frames after the last.
    private const int FramesToKeepSheet = 120;

    private readonly GlyphSheet _sheet;
    private readonly Dictionary<(int Glyph, OutlineKey Key), Cell> _cells = [];
    private readonly List<AtlasPage> _pages = [];
    private readonly int[] _levelOffsets = new int[Levels + 1];
    private byte* _sheetLevels;
    private int _framesSinceBuilt;
    private int _builtThisFrame;

    public GlyphOutlines(GlyphSheet sheet)
    {
        _sheet = sheet;
        for (var level = 0; level < Levels; level++)
        {
            _levelOffsets[level + 1] = _levelOffsets[level] + ((sheet.Width >> level) * (sheet.Height >> level));
        }
    }

    /// <summary>How many outlines were built since the window opened.</summary>
    public int Built { get; private set; }

    /// <summary>The key of an outline of a reach given in sheet pixels and an opacity; none when the opacity rounds to nothing.</summary>
    public static OutlineKey? KeyOf(float reach, float opacity)
    {
        var steps = (int)MathF.Round(Math.Clamp(opacity, 0f, 1f) * OpacitySteps);
        return steps == 0 ? null : new OutlineKey((int)MathF.Round(reach / ReachStep), steps);
    }

    /// <summary>A new frame: the budget of outlines built starts again.</summary>
    public void BeginFrame()
    {
        _framesSinceBuilt = _builtThisFrame > 0 ? 0 : _framesSinceBuilt + 1;
        _builtThisFrame = 0;
        if (_framesSinceBuilt > FramesToKeepSheet)
        {
            ReleaseSheetLevels();
        }
    }

    public bool TryGet(int glyph, OutlineKey key, out Cell cell) => _cells.TryGetValue((glyph, key), out cell);

    /// <summary>
    /// Builds the outline of the glyph whose picture (its padding included) is <paramref name="source"/> on the
    /// sheet; false when this frame's budget is spent.
    /// </summary>
    public bool TryBuild(int glyph, OutlineKey key, SheetRect source)
    {
        if (_builtThisFrame >= BuiltPerFrame)
        {
            return false;
        }

        ReadSheetLevels();
        var reach = key.Reach * ReachStep;
        var margin = (int)MathF.Ceiling(reach) + 1;
        var width = RoundUp(source.Width + (2 * (margin + Frame)));
        var height = RoundUp(source.Height + (2 * (margin + Frame)));
        var (page, x, y) = Place(width, height);
        var cell = new byte[width * height];
        for (var level = 0; level < Levels; level++)
        {
            var levelCell = cell.AsSpan(0, (width >> level) * (height >> level));
            Union(level, source, reach, key.Opacity / (float)OpacitySteps, margin, width >> level, levelCell);
            GlTextures.WriteCoverage(page.TextureId, level, x >> level, y >> level, width >> level, height >> level, levelCell);
        }

        var region = new AtlasRegion(
            page.TextureId,
            (x + Frame) / (float)page.Width,
            (y + Frame) / (float)page.Height,
            (x + Frame + source.Width + (2 * margin)) / (float)page.Width,
            (y + Frame + source.Height + (2 * margin)) / (float)page.Height);
        _cells[(glyph, key)] = new Cell(region, margin);
        _builtThisFrame++;
        Built++;
        return true;
    }

    public void Dispose()
    {
        ReleaseSheetLevels();
        foreach (var page in _pages)
        {
            page.Dispose();
        }

        _pages.Clear();
        _cells.Clear();
    }

    private static int RoundUp(int value) => (value + Frame - 1) / Frame * Frame;

    /// <summary>
    /// One level of the cell: at each pixel's centre, one less the share that all twelve shifted copies of that
    /// opacity let through, each copy reading the same level of the sheet between its pixels as the renderer
    /// reads it, and covering nothing outside its own rectangle.
    /// </summary>
    private void Union(int level, SheetRect source, float reach, float opacity, int margin, int width, Span<byte> into)
    {
        var unit = (float)(1 << level);
        var left = source.X - margin - Frame;
        var top = source.Y - margin - Frame;
        var sheetWidth = _sheet.Width >> level;
        var sheet = _sheetLevels + _levelOffsets[level];
        var height = into.Length / width;
        Span<Tap> taps = stackalloc Tap[Directions];
        for (var i = 0; i < Directions; i++)
        {
            var angle = i * MathF.Tau / Directions;
            taps[i] = Tap.For(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, left, top, source, unit);
        }

        into.Clear();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var uncovered = 1f;
                foreach (ref readonly var tap in taps)
                {
                    if (x < tap.FromX || x >= tap.ToX || y < tap.FromY || y >= tap.ToY)
                    {
                        continue;
                    }

                    // The sheet's border keeps every read inside its level: the copy's rectangle lies on the sheet.
                    var texel = sheet + ((y + tap.StepY) * sheetWidth) + x + tap.StepX;
                    var upper = texel[0] + ((texel[1] - texel[0]) * tap.FractionX);
                    var lower = texel[sheetWidth] + ((texel[sheetWidth + 1] - texel[sheetWidth]) * tap.FractionX);
                    uncovered *= 1f - (opacity * (upper + ((lower - upper) * tap.FractionY)) / 255f);
                }

                into[(y * width) + x] = (byte)MathF.Round((1f - uncovered) * 255f);
            }
        }
    }

    // The sheet's pixels are not kept after upload; they are read back when outlines are to be built.
    private void ReadSheetLevels()
    {
        if (_sheetLevels is not null)
        {
            return;
        }

        _sheetLevels = (byte*)NativeMemory.Alloc((nuint)_levelOffsets[Levels]);
        for (var level = 0; level < Levels; level++)
        {
            GlTextures.ReadCoverage(_sheet.Region.TextureId, level, new Span<byte>(_sheetLevels + _levelOffsets[level], _levelOffsets[level + 1] - _levelOffsets[level]));
        }
    }

    private void ReleaseSheetLevels()
    {
        if (_sheetLevels is not null)
        {
            NativeMemory.Free(_sheetLevels);
            _sheetLevels = null;
        }
    }

    private (AtlasPage Page, int X, int Y) Place(int width, int height)
    {
        foreach (var page in _pages)
        {
            if (page.TryPlace(width, height, out var x, out var y))
            {
                return (page, x, y);
            }
        }

        var added = new AtlasPage(Math.Max(PageSize, width), Math.Max(PageSize, height), Levels, coverage: true);
        _pages.Add(added);
        added.TryPlace(width, height, out var newX, out var newY);
        return (added, newX, newY);
    }

    /// <summary>
    /// One shifted copy as read from a level of the sheet by the pixels of a cell's level: the first pixel it reads
    /// from (less the pixel's own place), where between pixels, and the cell's pixels inside the copy's rectangle.
    /// </summary>
    private readonly record struct Tap(int StepX, int StepY, float FractionX, float FractionY, int FromX, int ToX, int FromY, int ToY)
    {
        /// <summary>A copy shifted by (x, y) shows at a pixel's centre what lies that far before it on the sheet.</summary>
        public static Tap For(float shiftX, float shiftY, int left, int top, SheetRect source, float unit)
        {
            // Cell pixel x has its centre at sheet x = left + (x + 0.5) unit, which the level reads at
            // (sheet x - shift + border) / unit - 0.5 in its pixels: x plus this much.
            var readX = (left - shiftX + GlyphSheet.Border) / unit;
            var readY = (top - shiftY + GlyphSheet.Border) / unit;
            var stepX = (int)MathF.Floor(readX);
            var stepY = (int)MathF.Floor(readY);
            return new Tap(
                stepX,
                stepY,
                readX - stepX,
                readY - stepY,
                (int)MathF.Ceiling(((source.X - left + shiftX) / unit) - 0.5f),
                (int)MathF.Ceiling(((source.X + source.Width - left + shiftX) / unit) - 0.5f),
                (int)MathF.Ceiling(((source.Y - top + shiftY) / unit) - 0.5f),
                (int)MathF.Ceiling(((source.Y + source.Height - top + shiftY) / unit) - 0.5f));
        }
    }

    /// <summary>Where a glyph's outline sits, and how many sheet pixels it reaches past the glyph's own rectangle on every side.</summary>
    public readonly record struct Cell(AtlasRegion Region, int Margin);

    /// <summary>An outline's reach in quarters of a sheet pixel and its opacity in 16ths.</summary>
    public readonly record struct OutlineKey(int Reach, int Opacity);

    /// <summary>A glyph's rectangle on the sheet in whole pixels, top row first.</summary>
    public readonly record struct SheetRect(int X, int Y, int Width, int Height);
}
