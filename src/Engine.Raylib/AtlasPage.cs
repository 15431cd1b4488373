namespace Engine.Raylib;

/// <summary>One atlas texture filled shelf by shelf: blocks of similar height share a shelf, left to right.</summary>
internal sealed class AtlasPage : IDisposable
{
    private readonly List<Shelf> _shelves = [];
    private int _nextShelfY;

    /// <param name="coverage">One byte a pixel sampled as premultiplied white (see <see cref="GlTextures.CreateCoverage"/>), rather than RGBA.</param>
    public AtlasPage(int width, int height, int levels, bool coverage = false)
    {
        Width = width;
        Height = height;
        TextureId = coverage ? GlTextures.CreateCoverage(width, height, levels) : GlTextures.Create(width, height, levels);
    }

    public int Width { get; }

    public int Height { get; }

    public uint TextureId { get; }

    /// <summary>Finds room for a block; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        foreach (var shelf in _shelves)
        {
            // Short blocks on tall shelves waste the space above them, so they open a shelf of their own.
            if (height <= shelf.Height && height * 2 > shelf.Height && shelf.NextX + width <= Width)
            {
                x = shelf.NextX;
                y = shelf.Y;
                shelf.NextX += width;
                return true;
            }
        }

        if (_nextShelfY + height > Height || width > Width)
        {
            x = y = 0;
            return false;
        }

        _shelves.Add(new Shelf { Y = _nextShelfY, Height = height, NextX = width });
        x = 0;
        y = _nextShelfY;
        _nextShelfY += height;
        return true;
    }

    public void Dispose() => GlTextures.Delete(TextureId);

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }
}
