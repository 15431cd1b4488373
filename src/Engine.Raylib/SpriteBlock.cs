using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// A sprite as it goes into an atlas: premultiplied, its edge pixels repeated into a border so that
/// filtering never reads a neighbour, sized to a multiple of the alignment, with its smaller levels.
/// The pixels live in native memory freed on dispose (a pool would keep the largest blocks for good),
/// so nothing is kept after upload.
/// </summary>
internal sealed unsafe class SpriteBlock : IDisposable
{
    private readonly byte* _buffer;
    private readonly int[] _offsets;

    public SpriteBlock(Sprite sprite, int border, int alignment, int levels)
    {
        Border = border;
        Width = RoundUp(sprite.Width + (2 * border), alignment);
        Height = RoundUp(sprite.Height + (2 * border), alignment);
        _offsets = new int[levels + 1];
        for (var level = 0; level < levels; level++)
        {
            _offsets[level + 1] = _offsets[level] + (LevelWidth(level) * LevelHeight(level) * 4);
        }

        _buffer = (byte*)NativeMemory.Alloc((nuint)_offsets[levels]);
        FillFirstLevel(sprite);
        for (var level = 1; level < levels; level++)
        {
            Halve(level);
        }
    }

    public int Border { get; }

    public int Width { get; }

    public int Height { get; }

    public int LevelWidth(int level) => Width >> level;

    public int LevelHeight(int level) => Height >> level;

    public ReadOnlySpan<byte> Level(int level) => LevelSpan(level);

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

        for (var y = 0; y < Height; y++)
        {
            var sourceRow = Math.Clamp(y - Border, 0, sprite.Height - 1) * sprite.Width;
            var targetRow = y * Width;
            for (var x = 0; x < Width; x++)
            {
                var from = (sourceRow + Math.Clamp(x - Border, 0, sprite.Width - 1)) * 4;
                var to = (targetRow + x) * 4;
                var a = source[from + 3];
                target[to] = (byte)(((source[from] * a) + 127) / 255);
                target[to + 1] = (byte)(((source[from + 1] * a) + 127) / 255);
                target[to + 2] = (byte)(((source[from + 2] * a) + 127) / 255);
                target[to + 3] = a;
            }
        }
    }

    // Each smaller level averages 2x2 pixels of the one above it; the sizes divide exactly by the alignment.
    private void Halve(int level)
    {
        ReadOnlySpan<byte> above = LevelSpan(level - 1);
        var target = LevelSpan(level);
        var width = LevelWidth(level);
        var height = LevelHeight(level);
        var aboveStride = LevelWidth(level - 1) * 4;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var top = (2 * y * aboveStride) + (x * 8);
                var bottom = top + aboveStride;
                var to = ((y * width) + x) * 4;
                for (var c = 0; c < 4; c++)
                {
                    target[to + c] = (byte)((above[top + c] + above[top + 4 + c] + above[bottom + c] + above[bottom + 4 + c] + 2) >> 2);
                }
            }
        }
    }
}
