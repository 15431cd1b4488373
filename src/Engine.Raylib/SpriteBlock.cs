using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// A sprite as it goes into an atlas: premultiplied, its edge pixels repeated into a border so that
/// filtering never reads a neighbour, sized to a multiple of the alignment, with its smaller levels.
/// A white picture such as a glyph sheet can go as its coverage alone, one byte a pixel.
/// The pixels live in native memory freed on dispose (a pool would keep the largest blocks for good),
/// so nothing is kept after upload.
/// </summary>
internal sealed unsafe class SpriteBlock : IDisposable
{
    private readonly byte* _buffer;
    private readonly int[] _offsets;
    private readonly int _channels;
    private readonly int _skipped;
    private readonly int _chainWidth;
    private readonly int _chainHeight;
    private readonly int _chainBorder;

    /// <param name="skippedLevels">
    /// Levels above the first one kept: the block holds the sprite at half size per skipped level (its
    /// border and alignment in those smaller pixels), for a sprite drawn that small.
    /// </param>
    public SpriteBlock(Sprite sprite, int border, int alignment, int levels, int skippedLevels = 0)
        : this(sprite.Width, sprite.Height, border << skippedLevels, alignment << skippedLevels, levels + skippedLevels, channels: 4)
    {
        _skipped = skippedLevels;
        FillFirstLevel(sprite);
        HalveLevels(levels + skippedLevels);
    }

    private SpriteBlock(int width, int height, int border, int alignment, int levels, int channels)
    {
        _chainBorder = border;
        _channels = channels;
        _chainWidth = RoundUp(width + (2 * border), alignment);
        _chainHeight = RoundUp(height + (2 * border), alignment);
        _offsets = new int[levels + 1];
        for (var level = 0; level < levels; level++)
        {
            _offsets[level + 1] = _offsets[level] + ((_chainWidth >> level) * (_chainHeight >> level) * channels);
        }

        _buffer = (byte*)NativeMemory.Alloc((nuint)_offsets[levels]);
    }

    public int Width => _chainWidth >> _skipped;

    public int Height => _chainHeight >> _skipped;

    public int LevelWidth(int level) => _chainWidth >> (level + _skipped);

    public int LevelHeight(int level) => _chainHeight >> (level + _skipped);

    public ReadOnlySpan<byte> Level(int level) => LevelSpan(level + _skipped);

    /// <summary>A block of one byte a pixel from coverage rows (a white picture's alpha, which is also its premultiplied colour).</summary>
    public static SpriteBlock Coverage(GlyphCoverage coverage, int border, int alignment, int levels)
    {
        var block = new SpriteBlock(coverage.Width, coverage.Height, border, alignment, levels, channels: 1);
        block.FillFirstLevel(coverage);
        block.HalveLevels(levels);
        return block;
    }

    public void Dispose() => NativeMemory.Free(_buffer);

    private Span<byte> LevelSpan(int level) => new(_buffer + _offsets[level], _offsets[level + 1] - _offsets[level]);

    private static int RoundUp(int value, int alignment) => (value + alignment - 1) / alignment * alignment;

    private void FillFirstLevel(Sprite sprite)
    {
        var source = sprite.Pixels;
        var target = LevelSpan(0);
        if (!sprite.HasPixels)
        {
            // Pixels released by another window: the sprite shows as nothing rather than as garbage.
            target.Clear();
            return;
        }

        for (var y = 0; y < _chainHeight; y++)
        {
            var sourceRow = Math.Clamp(y - _chainBorder, 0, sprite.Height - 1) * sprite.Width;
            var targetRow = y * _chainWidth;
            for (var x = 0; x < _chainWidth; x++)
            {
                var from = (sourceRow + Math.Clamp(x - _chainBorder, 0, sprite.Width - 1)) * 4;
                var to = (targetRow + x) * 4;
                var a = source[from + 3];
                target[to] = (byte)(((source[from] * a) + 127) / 255);
                target[to + 1] = (byte)(((source[from + 1] * a) + 127) / 255);
                target[to + 2] = (byte)(((source[from + 2] * a) + 127) / 255);
                target[to + 3] = a;
            }
        }
    }

    private void FillFirstLevel(GlyphCoverage coverage)
    {
        var source = coverage.Alpha;
        var target = LevelSpan(0);
        for (var y = 0; y < _chainHeight; y++)
        {
            var sourceRow = Math.Clamp(y - _chainBorder, 0, coverage.Height - 1) * coverage.Width;
            var targetRow = y * _chainWidth;
            for (var x = 0; x < _chainWidth; x++)
            {
                target[targetRow + x] = source[sourceRow + Math.Clamp(x - _chainBorder, 0, coverage.Width - 1)];
            }
        }
    }

    private void HalveLevels(int levels)
    {
        for (var level = 1; level < levels; level++)
        {
            Halve(level);
        }
    }

    // Each smaller level averages 2x2 pixels of the one above it; the sizes divide exactly by the alignment.
    private void Halve(int level)
    {
        ReadOnlySpan<byte> above = LevelSpan(level - 1);
        var target = LevelSpan(level);
        var width = _chainWidth >> level;
        var height = _chainHeight >> level;
        var channels = _channels;
        var aboveStride = (_chainWidth >> (level - 1)) * channels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var top = (2 * y * aboveStride) + (x * 2 * channels);
                var bottom = top + aboveStride;
                var to = ((y * width) + x) * channels;
                for (var c = 0; c < channels; c++)
                {
                    target[to + c] = (byte)((above[top + c] + above[top + channels + c] + above[bottom + c] + above[bottom + channels + c] + 2) >> 2);
                }
            }
        }
    }
}
