using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Keeps the opaque backdrop that fills the screen drawn once in a texture of the screen's size, so a part
/// of the screen drawn again starts from a copy of it: a software renderer copies those pixels for a
/// fraction of what shading them again costs. Drawn again only when the backdrop or the screen changes.
/// </summary>
internal sealed class BackdropCopy : IDisposable
{
    private RenderTexture2D _texture;
    private bool _valid;
    private DrawItem _drawn;
    private int _drawnVersion;

    /// <summary>Whether <see cref="CopyInto"/> holds the backdrop as <see cref="Keep"/> last saw it.</summary>
    public bool Ready { get; private set; }

    /// <summary>
    /// Makes the copy hold <paramref name="backdrop"/> at the screen's size, drawing it without blending when it
    /// changed; call it before the frame's drawing starts, since it draws into a texture of its own.
    /// </summary>
    public void Keep(in DrawItem backdrop, Matrix3x2 toScreen, int width, int height, RaylibSprites sprites)
    {
        var version = backdrop.Sprite?.Version ?? 0;
        if (_valid && _texture.Texture.Width == width && _texture.Texture.Height == height && version == _drawnVersion && SameLook(backdrop, _drawn))
        {
            Ready = true;
            return;
        }

        if (!EnsureTexture(width, height))
        {
            Ready = false;
            return;
        }

        Raylib_cs.Raylib.BeginTextureMode(_texture);
        Rlgl.DisableColorBlend();
        sprites.Draw(backdrop, toScreen, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib_cs.Raylib.EndTextureMode();
        (_drawn, _drawnVersion, Ready) = (backdrop, version, true);
    }

    /// <summary>A frame without such a backdrop: the copy is not used.</summary>
    public void Skip() => Ready = false;

    /// <summary>Copies the backdrop's pixels in <paramref name="box"/> into the framebuffer <paramref name="target"/> (0 for the window).</summary>
    public void CopyInto(uint target, ScreenBox box) => FramebufferCopy.Box(_texture, target, box);

    public void Dispose()
    {
        if (_valid)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_texture);
            _valid = false;
        }
    }

    // Colour only: the backdrop needs no depth, and every byte of this texture stays resident.
    private bool EnsureTexture(int width, int height)
    {
        if (_valid && _texture.Texture.Width == width && _texture.Texture.Height == height)
        {
            return true;
        }

        Dispose();
        var framebuffer = Rlgl.LoadFramebuffer();
        uint texture;
        unsafe
        {
            texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        _texture = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        _valid = framebuffer != 0 && texture != 0 && Rlgl.FramebufferComplete(framebuffer);
        if (!_valid && framebuffer != 0)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_texture);
        }

        return _valid;
    }

    private static bool SameLook(in DrawItem a, in DrawItem b) =>
        ReferenceEquals(a.Sprite, b.Sprite) && a.Transform == b.Transform && a.Size == b.Size && a.Pivot == b.Pivot && a.Color == b.Color
        && a.Fill == b.Fill && a.FillAmount == b.FillAmount && a.FlipX == b.FlipX && a.FlipY == b.FlipY;
}
