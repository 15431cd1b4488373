using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Uploads each sprite (again after a repaint) as a premultiplied, mipmapped texture (so scaled-down sprites keep
/// clean edges) and draws sprite items as textured fans through any affine transform.
/// </summary>
internal sealed class RaylibSprites : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, int> _versions = new(ReferenceEqualityComparer.Instance);
    private readonly Vector2[] _fill = new Vector2[FillShape.MaxPoints];

    public int TextureCount => _textures.Count;

    public void Draw(in DrawItem item, Matrix3x2 toScreen, int screenHeight)
    {
        var count = FillShape.Build(item.Fill, item.FillAmount, _fill);
        if (count < 3)
        {
            return;
        }

        var textureId = item.Sprite is null ? WhiteTexture() : TextureFor(item.Sprite).Id;
        var color = RaylibColors.Premultiplied(item.Color);
        // Textured draws go through quads: rlgl binds the texture to the current draw only while the mode
        // stays the same, so each fan triangle is a quad with its last corner doubled.
        Rlgl.CheckRenderBatchLimit(count * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(item, toScreen, screenHeight, _fill[0]);
            Vertex(item, toScreen, screenHeight, _fill[i]);
            Vertex(item, toScreen, screenHeight, _fill[i + 1]);
            Vertex(item, toScreen, screenHeight, _fill[i + 1]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
        _versions.Clear();
    }

    private static void Vertex(in DrawItem item, Matrix3x2 toScreen, int screenHeight, Vector2 uv)
    {
        var u = item.FlipX ? 1f - uv.X : uv.X;
        var v = item.FlipY ? uv.Y : 1f - uv.Y;
        var local = (uv - item.Pivot) * item.Size;
        var screen = Vector2.Transform(local, toScreen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screenHeight - screen.Y);
    }

    // Raylib's own one-pixel white texture: untextured rectangles are tinted white.
    private static uint WhiteTexture() => Raylib_cs.Raylib.GetShapesTexture().Id;

    private unsafe Texture2D TextureFor(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture))
        {
            if (_versions[sprite] == sprite.Version)
            {
                return texture;
            }

            Raylib_cs.Raylib.UnloadTexture(texture);
        }

        var premultiplied = new byte[sprite.Pixels.Length];
        var source = sprite.Pixels;
        for (var i = 0; i < source.Length; i += 4)
        {
            var a = source[i + 3];
            premultiplied[i] = (byte)((source[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = a;
        }

        fixed (byte* pixels = premultiplied)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }

        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[sprite] = texture;
        _versions[sprite] = sprite.Version;
        return texture;
    }
}
