namespace Engine.Raylib;

/// <summary>
/// A font's glyph sheet on the graphics card as coverage alone, one byte a pixel sampled as premultiplied
/// white, with smaller levels for small text. Its pixels are not kept after upload.
/// </summary>
internal sealed class GlyphSheet : IDisposable
{
    public const int Levels = 4;

    /// <summary>Sheet pixels around the sheet in its texture: a level n reads 2^n pixels across, so the edge is repeated that far.</summary>
    public const int Border = 1 << (Levels - 1);

    public GlyphSheet(GlyphCoverage coverage)
    {
        using var block = SpriteBlock.Coverage(coverage, Border, alignment: Border, Levels);
        (Width, Height) = (block.Width, block.Height);
        var id = GlTextures.CreateCoverage(block.Width, block.Height, Levels);
        for (var level = 0; level < Levels; level++)
        {
            GlTextures.WriteCoverage(id, level, 0, 0, block.LevelWidth(level), block.LevelHeight(level), block.Level(level));
        }

        Region = new AtlasRegion(
            id,
            Border / (float)block.Width,
            Border / (float)block.Height,
            (Border + coverage.Width) / (float)block.Width,
            (Border + coverage.Height) / (float)block.Height);
    }

    /// <summary>Where the sheet sits in its texture.</summary>
    public AtlasRegion Region { get; }

    /// <summary>The texture's first level, the sheet and its border.</summary>
    public int Width { get; }

    public int Height { get; }

    public void Dispose() => GlTextures.Delete(Region.TextureId);
}
