using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.Effects;
using GameComponents.Levels;

namespace GameComponents.GameView.BallStore;

/// <summary>Taking balls off the board, and the check for balls that lost their hold.</summary>
public partial class BallStoreView
{
    private const float HoldingPointTolerance = 0.1f;

    private readonly ConnectedGroups _connectedGroups = new();

    public BallDestroyEffect? ballDestroyEffect;
    public BallDropEffect? ballDropEffect;

    public event Action? OnBallDestroyed;

    /// <summary>Removes a ball with all consequences: the removal hooks of special balls, then the drop check.</summary>
    public virtual void Remove(BallView ball)
    {
        RemoveWithoutProcessWhenRemove(ball);
        ProcessWhenRemoveAndTryDrop(ball);
    }

    /// <summary>Removes a ball and raises the removal events only.</summary>
    public virtual void RemoveWithoutProcessWhenRemove(BallView ball)
    {
        ball.Inactive();
        OnBallDestroyed?.Invoke();
        OnBallPlacedOrRemoved?.Invoke();
    }

    private void ProcessWhenRemoveAndTryDrop(BallView ball)
    {
        ProcessWhenRemoveSpecialBall(ball);
        TryDrop();
    }

    /// <summary>Whether a ball holds the board up: by its type, or by the level's holding rule.</summary>
    public bool IsSourceBall(BallView ballView)
    {
        if (Has<SourceBallAttribute>(ballView))
        {
            return true;
        }

        if (_currentData is not { } data)
        {
            return false;
        }

        var local = new Vector2(ballView.LocalPosition.X, ballView.LocalPosition.Y);
        return data.sourceBallType switch
        {
            SourceBallType.TargetBall => Vector2.Distance(local, data.sourceBallData) < HoldingPointTolerance,
            SourceBallType.TopDefine => local.Y > data.sourceBallData.Y,
            _ => false,
        };
    }

    public virtual void DropAllBall()
    {
        Host.Log.Info("Drop All ball", this);
        ballDropEffect?.AddToDrop(Balls);
    }

    private void ProcessWhenRemoveSpecialBall(BallView removedBall)
    {
        foreach (var behaviour in _removedBehaviours)
        {
            behaviour.TriggerOnBallRemoved(removedBall);
        }
    }

    /// <summary>Drops every connected group that no longer touches a holding ball.</summary>
    private void TryDrop()
    {
        if (_currentBallLevel is not { } level)
        {
            return;
        }

        var balls = CurrentBalls();
        var working = new List<BallView>(balls.Count);
        foreach (var ball in balls)
        {
            var scheduled = (ballDropEffect?.CheckBallWillBeDrop(ball) ?? false) || (ballDestroyEffect?.CheckBallWillBeDestroy(ball) ?? false);
            if (!(Has<TransparentAttribute>(ball) && scheduled))
            {
                working.Add(ball);
            }
        }

        var falling = new List<BallView>();
        foreach (var group in _connectedGroups.Split(level, working))
        {
            if (!group.Exists(IsSourceBall))
            {
                falling.AddRange(group);
            }
        }

        falling.RemoveAll(ball => !ball.Showing || (ballDestroyEffect?.CheckBallWillBeDestroy(ball) ?? false));
        if (falling.Count > 0)
        {
            ballDropEffect?.AddToDrop(falling);
        }
    }
}
