namespace Engine.Raylib;

/// <summary>
/// Sprites packed into a few large textures as they are first drawn, so that consecutive sprites share a
/// texture and rlgl draws them in one batch. Each sprite is written once and its pixels are not kept.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    private readonly Dictionary<Sprite, (AtlasRegion Region, AtlasPage Page, int X, int Y, int Skipped)> _places = new(ReferenceEqualityComparer.Instance);
    private readonly List<AtlasPage> _pages = [];
    private readonly int _levels;
    private readonly int _border;
    private readonly int _alignment;
    private readonly int _pageSize;
    private bool _written;

    /// <param name="levels">1 for a plain atlas; more keeps smaller levels for sprites drawn much smaller than painted.</param>
    /// <param name="border">Repeated edge pixels around each sprite; a level n reads 2^n pixels across.</param>
    /// <param name="pageSize">The side of a page; a sprite too big for one gets a page of its own size.</param>
    public TextureAtlas(int levels, int border, int pageSize)
    {
        _pageSize = pageSize;
        _levels = levels;
        _border = border;
        _alignment = 1 << (levels - 1);
    }

    /// <summary>Whether sprites were written since the last call.</summary>
    public bool TakeWritten()
    {
        var written = _written;
        _written = false;
        return written;
    }

    public bool TryGetRegion(Sprite sprite, out AtlasRegion region) => TryGetRegion(sprite, out region, out _);

    /// <param name="skippedLevels">How many halvings the sprite went in with.</param>
    public bool TryGetRegion(Sprite sprite, out AtlasRegion region, out int skippedLevels)
    {
        var found = _places.TryGetValue(sprite, out var place);
        (region, skippedLevels) = (place.Region, place.Skipped);
        return found;
    }

    /// <summary>
    /// Writes a sprite into a page; it needs its pixels. A sprite already in goes to a new place, and its
    /// old one is left unused.
    /// </summary>
    /// <param name="skippedLevels">Halvings before the first level, for a sprite drawn at a fraction of its painted size.</param>
    public AtlasRegion Add(Sprite sprite, int skippedLevels = 0)
    {
        using var block = new SpriteBlock(sprite, _border, _alignment, _levels, skippedLevels);
        var (page, x, y) = Place(block.Width, block.Height);
        Write(block, page, x, y);

        // A halved sprite of odd size covers a fraction of its last pixel, which repeats into the border.
        var scale = 1f / (1 << skippedLevels);
        var region = new AtlasRegion(
            page.TextureId,
            (x + _border) / (float)page.Width,
            (y + _border) / (float)page.Height,
            (x + _border + (sprite.Width * scale)) / (float)page.Width,
            (y + _border + (sprite.Height * scale)) / (float)page.Height);
        _places[sprite] = (region, page, x, y, skippedLevels);
        _written = true;
        return region;
    }

    /// <summary>Writes a repainted sprite over its old pixels, in the same place; it needs its pixels.</summary>
    public AtlasRegion Rewrite(Sprite sprite)
    {
        if (!_places.TryGetValue(sprite, out var place))
        {
            return Add(sprite);
        }

        using var block = new SpriteBlock(sprite, _border, _alignment, _levels, place.Skipped);
        Write(block, place.Page, place.X, place.Y);
        _written = true;
        return place.Region;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page.Dispose();
        }

        _pages.Clear();
        _places.Clear();
    }

    private void Write(SpriteBlock block, AtlasPage page, int x, int y)
    {
        for (var level = 0; level < _levels; level++)
        {
            GlTextures.Write(page.TextureId, level, x >> level, y >> level, block.LevelWidth(level), block.LevelHeight(level), block.Level(level));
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

        var oversized = width > _pageSize || height > _pageSize;
        var added = oversized ? new AtlasPage(width, height, _levels) : new AtlasPage(_pageSize, _pageSize, _levels);
        _pages.Add(added);
        added.TryPlace(width, height, out var newX, out var newY);
        return (added, newX, newY);
    }
}
