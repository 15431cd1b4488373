/*
 * Places the two wall objects at half of targetWidth either side of their parent's x = 0, once on
 * Awake; after a later change of targetWidth, UpdateView must be called for the walls to move.
 */
using System.Numerics;
using Engine;

namespace GameComponents.GameView.RayCast;

/// <summary>The two side walls, <see cref="targetWidth"/> apart and centred on x = 0.</summary>
public class WallView : Component
{
    public float targetWidth = 9f;
    public SceneObject? leftWall;
    public SceneObject? rightWall;

    public float Left => -targetWidth / 2f;

    public float Right => targetWidth / 2f;

    public void UpdateView()
    {
        if (leftWall is not null)
        {
            leftWall.Transform.LocalPosition = new Vector3(Left, 0f, 0f);
        }

        if (rightWall is not null)
        {
            rightWall.Transform.LocalPosition = new Vector3(Right, 0f, 0f);
        }
    }

    protected override void Awake() => UpdateView();
}
