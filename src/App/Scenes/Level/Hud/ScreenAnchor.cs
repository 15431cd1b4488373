using System.Numerics;
using Engine;

namespace App.Scenes.Level.Hud;

/// <summary>
/// Holds a world object over the centre of an interface element, so things flying in the world can
/// aim at a HUD icon; followed every frame because the camera pans while the level opens.
/// </summary>
public sealed class ScreenAnchor : Component
{
    public Camera? worldCamera;
    public UiRect? target;

    protected override void Update() => Follow();

    /// <summary>Moves to the element as it was last laid out.</summary>
    public void Follow()
    {
        if (worldCamera is null || target is null)
        {
            return;
        }

        var screen = Vector2.Transform(target.LocalRect.Center, target.ToScreen);
        var world = worldCamera.ScreenToWorldPoint(new Vector3(screen, 0f));
        Transform.Position = new Vector3(world.X, world.Y, 0f);
    }
}
