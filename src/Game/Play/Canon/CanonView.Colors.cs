using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.Canon;

/// <summary>Which colours the ring takes, and the re-colouring of balls whose colour left the board.</summary>
public partial class CanonView
{
    /// <summary>
    /// A board colour the ring does not show yet when there is one, else any board colour; once the
    /// board has none (the end-of-level pop), a colour the level has shown; else any shootable template.
    /// </summary>
    private BallTypeId? GetRandomColor()
    {
        var colors = _getColors?.Invoke() is { } offered ? new List<BallTypeId>(offered) : [];
        RememberLevelColors(colors);
        if (colors.Count == 0)
        {
            colors.AddRange(_levelColors);
        }

        var ring = GetAllBallType();
        if (colors.Count > ring.Count)
        {
            colors.RemoveAll(ring.Contains);
        }

        if (colors.Count > 0)
        {
            return colors[Host.Random.Range(0, colors.Count)];
        }

        var shootable = ballTemplateStore.GetBalls()
            .Select(template => template.ballTypeId)
            .Where(type => type?.HasAttribute<CanBeShootAttribute>() == true)
            .ToList();
        return shootable.Count > 0 ? shootable[Host.Random.Range(0, shootable.Count)] : null;
    }

    private void RememberLevelColors(List<BallTypeId> colors)
    {
        foreach (var color in colors)
        {
            if (!_levelColors.Contains(color))
            {
                _levelColors.Add(color);
            }
        }
    }

    private void OnBoardBallChanged() => _needCheckColorBall = true;

    private void TryCheckAndFixColorBall()
    {
        if (ballStoreView is null)
        {
            return;
        }

        // Each type once: a board of thousands holds only a few, and their sub-types are found the same way every time.
        var shootable = new List<BallTypeId>();
        var seen = new HashSet<BallTypeId>(ReferenceEqualityComparer.Instance);
        foreach (var ball in ballStoreView.ActiveBalls)
        {
            if (ball.ballTypeId is not { } type || !seen.Add(type))
            {
                continue;
            }

            foreach (var standsFor in type.GetAllBallType())
            {
                if (standsFor.HasAttribute<CanBeShootAttribute>() && !shootable.Contains(standsFor))
                {
                    shootable.Add(standsFor);
                }
            }
        }

        if (shootable.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _balls.Count; i++)
        {
            var type = _balls[i].ballTypeId;
            if (type is null || type.HasAttribute<SkipFixAttribute>() || shootable.Contains(type))
            {
                continue;
            }

            ReplaceBall(_balls[i], shootable[Host.Random.Range(0, shootable.Count)]);
        }
    }

    /// <summary>Swaps a ring ball for one of another type in the same place; the ring stays as it was when no ball can be made.</summary>
    private void ReplaceBall(BallView ballView, BallTypeId? ballTypeId)
    {
        var index = _balls.IndexOf(ballView);
        if (index < 0 || GetPreviewBall(ballTypeId) is not { } replacement)
        {
            return;
        }

        var position = ballView.WorldPosition;
        _balls.RemoveAt(index);
        ballView.Inactive();
        replacement.WorldPosition = position;
        _balls.Insert(index, replacement);
        OnBallWillBePopChanged?.Invoke();
    }

    private BallView? GetPreviewBall(BallTypeId? ballTypeId)
    {
        if (ballTypeId is null)
        {
            Host.Log.Error("Cannot Generate Ball With Null Color!", this);
            return null;
        }

        var template = ballTemplateStore.GetBall(ballTypeId);
        if (template is null)
        {
            Host.Log.Error("Cannot Generate Preview Ball In Canon With BallTypeId:" + ballTypeId.Id, this);
            return null;
        }

        var ball = Pool.GetObj<BallView>(template, RingCentre);
        ball?.Active();
        return ball;
    }
}
