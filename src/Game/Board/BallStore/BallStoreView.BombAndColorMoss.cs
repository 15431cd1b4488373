/*
 * Both effects take the removed ball, read their settings from attributes on its type, and do
 * nothing when the type lacks them.
 */
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>Removal effects of special balls: a bomb blasts the cells around it, a colour moss leaves its colour behind.</summary>
public partial class BallStoreView
{
    protected virtual void TryProcessBomb(BallView removedBall)
    {
        if (_currentBallLevel is not { } level || removedBall.ballTypeId?.GetAttribute<BombRadiusAttribute>() is not { } bomb)
        {
            return;
        }

        // A ball is caught by its main cell alone, so one that covers several cells survives if
        // only its other cells lie in the blast.
        var blasted = Utilities.GetListGridPositionHaveDistanceFrom(MainCell(level, removedBall), bomb.Radius);
        var destroyed = new List<BallView>();
        foreach (var ball in Balls)
        {
            if (blasted.Contains(MainCell(level, ball)))
            {
                destroyed.Add(ball);
            }
        }

        AddBallsToDestroy(destroyed);
    }

    protected virtual void TryProcessColorMossBall(BallView removedBall)
    {
        if (removedBall.ballTypeId is not { } type || !type.HasAttribute<ColorMossAttribute>())
        {
            return;
        }

        // A missing attribute and an attribute without a ball type end the same way: the error is
        // logged and the cell stays empty.
        if (type.GetAttribute<SubTypeAttribute>()?.ballType is not { } colour)
        {
            Host.Log.Error($"Colour moss ball '{type.Id}' has no colour to leave behind.", this);
            return;
        }

        PlaceSilence(colour, removedBall.WorldPosition);
    }
}
