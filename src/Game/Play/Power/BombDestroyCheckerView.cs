using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.BombDestroyCheckerView;

/// <summary>
/// The blast preview of an aimed bomb: markers on the cells the bomb would reach, shown only when
/// one of them covers a ball.
/// </summary>
public class BombDestroyCheckerView : Component
{
    public List<SceneObject> checkPoints = [];
    public BallStoreView? ballStoreView;

    public void Show(Vector3 worldPosition, BallLevel ballLevel)
    {
        Transform.Position = worldPosition;
        Transform.Rotation = ballLevel.Transform.Rotation;
        SceneObject.SetActive(HaveAnyBallInCheckPoints());
    }

    public void Hide() => SceneObject.SetActive(false);

    public bool HaveAnyBallInCheckPoints()
    {
        if (ballStoreView?.BallLevel is not { } level)
        {
            return false;
        }

        foreach (var point in checkPoints)
        {
            var local = level.Transform.InverseTransformPoint(point.Transform.Position);
            if (ballStoreView.GetBall(level.LocalPositionToGridPosition(local with { Z = 0f })) is not null)
            {
                return true;
            }
        }

        return false;
    }
}
