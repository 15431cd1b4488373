using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallProcesses;

/// <summary>
/// A ball a colour-bomb wave will convert, with its wave and what it was when listed. Balls are
/// pooled: one taken off meanwhile may be back elsewhere as another ball by its turn.
/// </summary>
public readonly record struct ColorBombReplaceEntry(BallView Ball, int Step, BallTypeId? ListedType, Vector3 ListedLocalPosition)
{
    public ColorBombReplaceEntry(BallView ball, int step)
        : this(ball, step, ball.ballTypeId, ball.LocalPosition)
    {
    }

    public bool StillAsListed => ReferenceEquals(Ball.ballTypeId, ListedType) && Ball.LocalPosition == ListedLocalPosition;
}
