using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws sprite items as textured fans through any affine transform, from two atlases: a plain one for
/// sprites drawn near their painted size, and one with smaller levels for sprites drawn much smaller, so
/// they keep clean edges. Consecutive items on one page go out in one batch; a repainted sprite is
/// written again over its old place.
/// </summary>
internal sealed class RaylibSprites : IDisposable
{
    /// <summary>Below this many screen pixels per painted pixel a sprite is drawn from the atlas with smaller levels.</summary>
    public const float MipmapBelowScale = 0.6f;

    /// <summary>
    /// Below this a renderer sampling the nearest level reads the half-size one, so a sprite drawn smaller
    /// goes in without its full-size level, at a quarter of the memory.
    /// </summary>
    public const float HalfSizeBelowScale = 0.7071f;

    private const int MipmapLevels = 4;

    private readonly Vector2[] _fill = new Vector2[FillShape.MaxPoints];
    // The software renderer keeps a whole page resident however little of it is used, so pages stay small;
    // the few sprites drawn near their painted size (backgrounds, bars) fit a quarter page.
    private readonly TextureAtlas _plain = new(levels: 1, border: 1, pageSize: 512);
    private readonly TextureAtlas _mipmapped = new(levels: MipmapLevels, border: 1 << (MipmapLevels - 1), pageSize: 1024);
    private readonly Dictionary<Sprite, int> _versions = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, bool> _opaque = new(ReferenceEqualityComparer.Instance);
    private readonly AtlasRegion _white;
    private readonly bool _keepPixels;
    private readonly DrawingWorkCounter _work;
    private long _pixelBytesLetGo;

    public RaylibSprites(bool keepPixels, DrawingWorkCounter work)
    {
        _keepPixels = keepPixels;
        _work = work;
        // Untextured items sample the middle of a white block that shares a page with most sprites.
        var white = _mipmapped.Add(WhiteSprite);
        var u = (white.U0 + white.U1) / 2f;
        var v = (white.V0 + white.V1) / 2f;
        _white = new AtlasRegion(white.TextureId, u, v, u, v);
    }

    private static Sprite WhiteSprite { get; } = new("White", 4, 4, Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray(), Vector2.Zero, 1f);

    public void Draw(in DrawItem item, Matrix3x2 toScreen, int screenHeight)
    {
        var count = FillShape.Build(item.Fill, item.FillAmount, _fill);
        if (count < 3)
        {
            return;
        }

        var region = item.Sprite is null ? _white : RegionFor(item.Sprite, item, toScreen);
        var color = RaylibColors.Premultiplied(item.Color);
        // Each quad is two triangles of the fan (rlgl splits a quad along its first corner), its last corner
        // doubled when one triangle is left over, so every item stays in the one quad batch rlgl keeps for a texture.
        Rlgl.CheckRenderBatchLimit(count * 2);
        _work.Draw(region.TextureId);
        Rlgl.SetTexture(region.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count - 1; i += 2)
        {
            Vertex(item, region, toScreen, screenHeight, _fill[0]);
            Vertex(item, region, toScreen, screenHeight, _fill[i]);
            Vertex(item, region, toScreen, screenHeight, _fill[i + 1]);
            Vertex(item, region, toScreen, screenHeight, _fill[Math.Min(i + 2, count - 1)]);
        }

        Rlgl.End();
    }

    /// <summary>
    /// Whether the item paints every pixel of the screen with a sprite already drawn once and found
    /// opaque, so the frame needs no clearing and the item no blending.
    /// </summary>
    public bool CoversScreenOpaquely(in DrawItem item, Matrix3x2 toScreen, int screenWidth, int screenHeight)
    {
        if (item.Kind != DrawItemKind.Sprite || item.Sprite is not { } sprite || item.Color.A < 1f
            || (item.Fill != FillMethod.None && item.FillAmount < 1f) || toScreen.M12 != 0f || toScreen.M21 != 0f
            || !_opaque.GetValueOrDefault(sprite))
        {
            return false;
        }

        var a = Vector2.Transform(-item.Pivot * item.Size, toScreen);
        var b = Vector2.Transform((Vector2.One - item.Pivot) * item.Size, toScreen);
        return MathF.Min(a.X, b.X) <= 0f && MathF.Min(a.Y, b.Y) <= 0f && MathF.Max(a.X, b.X) >= screenWidth && MathF.Max(a.Y, b.Y) >= screenHeight;
    }

    /// <summary>Whether sprites went into the atlases since the last call.</summary>
    public bool TakeWritten() => _plain.TakeWritten() | _mipmapped.TakeWritten();

    /// <summary>The bytes of pixels let go after upload since the last call.</summary>
    public long TakePixelBytesLetGo()
    {
        var bytes = _pixelBytesLetGo;
        _pixelBytesLetGo = 0;
        return bytes;
    }

    public void Dispose()
    {
        _plain.Dispose();
        _mipmapped.Dispose();
    }

    private static void Vertex(in DrawItem item, in AtlasRegion region, Matrix3x2 toScreen, int screenHeight, Vector2 uv)
    {
        var u = item.FlipX ? 1f - uv.X : uv.X;
        var v = item.FlipY ? uv.Y : 1f - uv.Y;
        var local = (uv - item.Pivot) * item.Size;
        var screen = Vector2.Transform(local, toScreen);
        Rlgl.TexCoord2f(region.U0 + (u * (region.U1 - region.U0)), region.V0 + (v * (region.V1 - region.V0)));
        Rlgl.Vertex2f(screen.X, screenHeight - screen.Y);
    }

    // A sprite with smaller levels is drawn from them at any size below its first one, so it goes up
    // again only when drawn larger than that; its pixels can go, since a painter brings them back.
    private AtlasRegion RegionFor(Sprite sprite, in DrawItem item, Matrix3x2 toScreen)
    {
        var scaleX = new Vector2(toScreen.M11, toScreen.M12).Length() * item.Size.X / sprite.Width;
        var scaleY = new Vector2(toScreen.M21, toScreen.M22).Length() * item.Size.Y / sprite.Height;
        var scale = MathF.Min(scaleX, scaleY);
        if (_mipmapped.TryGetRegion(sprite, out var region, out var skippedLevels))
        {
            return skippedLevels > 0 && scale >= HalfSizeBelowScale && sprite.HasPixels
                ? AddMipmapped(sprite, skippedLevels: 0)
                : Current(_mipmapped, sprite, region);
        }

        if (scale >= MipmapBelowScale || !sprite.HasPixels)
        {
            return _plain.TryGetRegion(sprite, out region) ? Current(_plain, sprite, region) : Added(_plain.Add(sprite), sprite);
        }

        return AddMipmapped(sprite, scale < HalfSizeBelowScale ? 1 : 0);
    }

    private AtlasRegion AddMipmapped(Sprite sprite, int skippedLevels)
    {
        var region = Added(_mipmapped.Add(sprite, skippedLevels), sprite);
        LetGo(sprite);
        return region;
    }

    private AtlasRegion Added(AtlasRegion region, Sprite sprite)
    {
        _versions[sprite] = sprite.Version;
        _opaque[sprite] = IsOpaque(sprite);
        return region;
    }

    /// <summary>The sprite's place, written again first when it was repainted since.</summary>
    private AtlasRegion Current(TextureAtlas atlas, Sprite sprite, AtlasRegion region)
    {
        if (_versions.GetValueOrDefault(sprite) == sprite.Version || !sprite.HasPixels)
        {
            return region;
        }

        region = atlas.Rewrite(sprite);
        _versions[sprite] = sprite.Version;
        _opaque[sprite] = IsOpaque(sprite);
        if (atlas == _mipmapped)
        {
            LetGo(sprite);
        }

        return region;
    }

    private void LetGo(Sprite sprite)
    {
        if (!_keepPixels)
        {
            sprite.ReleasePixels();
            _pixelBytesLetGo += 4L * sprite.Width * sprite.Height;
        }
    }

    private static bool IsOpaque(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        if (pixels.Length == 0)
        {
            return false;
        }

        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }
}
