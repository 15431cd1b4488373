using Engine;
using GameComponents.GameView.CameraViews;

namespace App.Scenes.Level;

/// <summary>
/// Fits the camera again when the window changes size, and keeps the launcher the same distance
/// above the bottom of the view, so the whole field stays in sight.
/// </summary>
public sealed class RefitOnResize : Component
{
    public CameraView? cameraView;
    public Transform? canonTransform;
    public float spaceBelowCanon;

    private int _width;
    private int _height;

    /// <summary>Raised once the field has been fitted to a new window size.</summary>
    public event Action? Refitted;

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
        if (cameraView?.GetCamera is not { } camera)
        {
            return;
        }

        cameraView.UpdateView();
        var position = camera.Transform.Position;
        var canonY = canonTransform?.Position.Y ?? position.Y;
        camera.Transform.Position = position with { Y = canonY - spaceBelowCanon + (cameraView.Height / 2f) };
        Refitted?.Invoke();
    }
}
