using GameComponents.BallTypes;

namespace GameComponents.GameView.Shooting;

/// <summary>The flying-ball template of each type that can be shot.</summary>
public sealed class BallShootingTemplateStore
{
    public BallShootingTemplateView[] balls = [];

    /// <summary>The first template showing that type; none for a type without one.</summary>
    public BallShootingTemplateView? GetTemplate(BallTypeId? ballTypeId)
    {
        if (ballTypeId is null)
        {
            return null;
        }

        foreach (var ball in balls)
        {
            if (ReferenceEquals(ball.ballTypeId, ballTypeId))
            {
                return ball;
            }
        }

        return null;
    }
}
