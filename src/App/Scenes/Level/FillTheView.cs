/*
 * Rescales the picture from the camera's current size and aspect in each LateUpdate, so a resized
 * window is followed.
 */
using System.Numerics;
using Engine;

namespace App.Scenes.Level;

/// <summary>Keeps a picture stretched over the whole view, whatever the window's shape.</summary>
public sealed class FillTheView : Component
{
    public Camera? camera;
    public SpriteRenderer? target;

    protected override void LateUpdate()
    {
        if (camera is null || target?.Sprite is not { } sprite)
        {
            return;
        }

        // The orthographic size is half the height: size 8 at aspect 0.5 gives a view 16 high and
        // 8 wide.
        var height = 2f * camera.OrthographicSize;
        var width = height * camera.Aspect;
        Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        Transform.LocalScale = new Vector3(width / sprite.Size.X, height / sprite.Size.Y, 1f);
    }
}
