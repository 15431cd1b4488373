using System.Numerics;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>Changes the launcher's ball count on behalf of a ball at a world position (a token flies to the launcher).</summary>
public interface IBallAffectBallCountProcess
{
    void Generate(Vector3 worldPosition, ChangeBallCountAttribute att);
}
