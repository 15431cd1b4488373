using GameComponents.GameView.BallStore;

namespace GameComponents.BallTypes;

/// <summary>The ball template to copy for each type.</summary>
public sealed class BallTemplateStore
{
    /// <summary>Templates in lookup order; each has its type set.</summary>
    public List<BallView> balls = [];

    public BallView? GetBall(BallTypeId? ballTypeId)
    {
        foreach (var ball in balls)
        {
            if (ReferenceEquals(ball.ballTypeId, ballTypeId) && ballTypeId is not null)
            {
                return ball;
            }
        }

        return null;
    }

    /// <summary>By identifier, exact and case-sensitive, as level records name types.</summary>
    public BallView? GetBall(string ballTypeId)
    {
        foreach (var ball in balls)
        {
            if (ball.ballTypeId is { } type && string.Equals(type.Id, ballTypeId, StringComparison.Ordinal))
            {
                return ball;
            }
        }

        return null;
    }

    public List<BallView> GetBalls() => [.. balls];
}
