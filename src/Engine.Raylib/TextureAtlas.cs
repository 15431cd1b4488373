namespace Engine.Raylib;

/// <summary>
/// Sprites packed into a few large textures as they are first drawn, so that consecutive sprites share a
/// texture and rlgl draws them in one batch. Each sprite is written once and its pixels are not kept.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    private const int PageSize = 2048;

    private readonly Dictionary<Sprite, AtlasRegion> _regions = new(ReferenceEqualityComparer.Instance);
    private readonly List<AtlasPage> _pages = [];
    private readonly int _levels;
    private readonly int _border;
    private readonly int _alignment;

    /// <param name="levels">1 for a plain atlas; more keeps smaller levels for sprites drawn much smaller than painted.</param>
    /// <param name="border">Repeated edge pixels around each sprite; a level n reads 2^n pixels across.</param>
    public TextureAtlas(int levels, int border)
    {
        _levels = levels;
        _border = border;
        _alignment = 1 << (levels - 1);
    }

    public AtlasRegion RegionFor(Sprite sprite)
    {
        if (_regions.TryGetValue(sprite, out var region))
        {
            return region;
        }

        using var block = new SpriteBlock(sprite, _border, _alignment, _levels);
        var (page, x, y) = Place(block.Width, block.Height);
        for (var level = 0; level < _levels; level++)
        {
            GlTextures.Write(page.TextureId, level, x >> level, y >> level, block.LevelWidth(level), block.LevelHeight(level), block.Level(level));
        }

        var size = (float)page.Size;
        region = new AtlasRegion(
            page.TextureId,
            (x + _border) / size,
            (y + _border) / size,
            (x + _border + sprite.Width) / size,
            (y + _border + sprite.Height) / size);
        _regions[sprite] = region;
        return region;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page.Dispose();
        }

        _pages.Clear();
        _regions.Clear();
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

        // A sprite bigger than a page gets a page of its own size.
        var added = new AtlasPage(Math.Max(PageSize, RoundUpToAlignment(Math.Max(width, height))), _levels);
        _pages.Add(added);
        added.TryPlace(width, height, out var newX, out var newY);
        return (added, newX, newY);
    }

    private int RoundUpToAlignment(int value) => (value + _alignment - 1) / _alignment * _alignment;
}
