using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels;

/// <summary>
/// A hint for the first level: every board ball that is not of the ready ball's very type turns
/// gray. Sub-types do not count, so a multi-colour ball grays too. No ready ball clears the hint.
/// </summary>
public class ChangeColorBallSameBallReady : Component, IBallReadyChangedListener
{
    public void TriggerBallReadyChanged(BallStoreView ballStoreView, BallTypeId? ballTypeId)
    {
        foreach (var ball in ballStoreView.Balls)
        {
            ball.SetGray(ballTypeId is not null && !ReferenceEquals(ball.ballTypeId, ballTypeId));
        }
    }
}
