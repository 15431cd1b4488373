using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A colour moss that leaves the board leaves its colour behind; any type marked as colour moss does.</summary>
public sealed class ColorMossBallBehaviour : BallBehaviour, IBallRemovedProcess
{
    public void TriggerOnBallRemoved(BallView removedBall)
    {
        if (removedBall.ballTypeId is not { } type || !type.HasAttribute<ColorMossAttribute>())
        {
            return;
        }

        if (type.GetAttribute<SubTypeAttribute>()?.ballType is not { } colour)
        {
            Host.Log.Error($"Colour moss ball '{type.Id}' has no colour to leave behind.", this);
            return;
        }

        Board.PlaceSilence(colour, removedBall.WorldPosition);
    }
}
