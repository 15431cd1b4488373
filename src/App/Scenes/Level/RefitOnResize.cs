using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;

namespace App.Scenes.Level;

/// <summary>
/// Fits the camera again when the window changes size, and keeps the launcher the same distance
/// above the bottom of the view, so the whole field stays in sight. The HUD along the window's top
/// and the banner along its bottom take their share of the window first: the field is fitted into
/// what they leave, and the board's top keeps below the HUD.
/// </summary>
public sealed class RefitOnResize : Component
{
    // However tall the HUD and the banner, the field keeps this much of the window.
    private const float LeastFieldShare = 0.5f;

    public CameraView? cameraView;
    public Transform? canonTransform;
    public BallStoreMover? boardMover;
    public float spaceBelowCanon;

    /// <summary>The canvas the HUD is laid out on, and how far down from the window's top it reaches, in its units.</summary>
    public Canvas? hudCanvas;

    public float hudHeight;

    /// <summary>The banner's height along the window's bottom, in pixels; none while no banner shows.</summary>
    public float bannerPixels;

    private int _width;
    private int _height;

    /// <summary>Raised once the field has been fitted to a new window size.</summary>
    public event Action? Refitted;

    /// <summary>Fits the field now, as a new HUD or banner needs.</summary>
    public void Refit()
    {
        if (cameraView?.GetCamera is not { } camera)
        {
            return;
        }

        var screenHeight = (float)Math.Max(1, Host.Application.ScreenHeight);
        var hudShare = hudCanvas is null ? 0f : hudHeight * hudCanvas.ScaleFactor / screenHeight;
        var fieldShare = MathF.Max(LeastFieldShare, 1f - hudShare - (bannerPixels / screenHeight));
        cameraView.minHeight = MathF.Max(LevelSettings.MinViewHeight, (LevelSettings.MinViewHeight + LevelSettings.BoardGapBelowHud) / fieldShare);
        var height = MathF.Max(cameraView.minHeight, cameraView.minWidth / camera.Aspect);
        boardMover?.maxSpaceWithTop = MathF.Max(LevelSettings.BoardMaxSpaceWithTop, (hudShare * height) + LevelSettings.BoardGapBelowHud);

        cameraView.UpdateView();
        var position = camera.Transform.Position;
        var canonY = canonTransform?.Position.Y ?? position.Y;
        camera.Transform.Position = position with { Y = canonY - spaceBelowCanon + (cameraView.Height / 2f) };
        Refitted?.Invoke();
    }

    protected override void LateUpdate()
    {
        var width = Host.Application.ScreenWidth;
        var height = Host.Application.ScreenHeight;
        if (width == _width && height == _height)
        {
            return;
        }

        _width = width;
        _height = height;
        Refit();
    }
}
