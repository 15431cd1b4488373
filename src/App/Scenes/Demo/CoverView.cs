/*
 * Recentres and rescales its sprite on the main camera in every late update, and does nothing
 * without a camera or a sprite.
 */
using System.Numerics;
using Engine;

namespace App.Scenes.Demo;

/// <summary>Keeps a sprite covering the whole camera view whatever the window's shape.</summary>
internal sealed class CoverView : Component
{
    protected override void LateUpdate()
    {
        if (Host.MainCamera is not { } camera || GetComponent<SpriteRenderer>()?.Sprite is not { } sprite)
        {
            return;
        }

        var viewHeight = camera.OrthographicSize * 2f;
        var viewWidth = viewHeight * camera.Aspect;
        // The larger ratio covers both axes without distortion: a 20 by 10 view and a 10 by 10
        // sprite give scale 2.
        var scale = MathF.Max(viewWidth / sprite.Size.X, viewHeight / sprite.Size.Y);
        var at = camera.Transform.Position;
        Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
