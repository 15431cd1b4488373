using System.Collections;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.Canon;

/// <summary>The ring routine and the rotation that turns every ball counter-clockwise into its slot.</summary>
public partial class CanonView
{
    private const float SlotTolerance = 0.01f;

    private readonly List<RingTurn> _turns = new(RingGeometry.MaxSlots);

    /// <summary>Runs for the whole level: colour check, rotation, highlight, one refill per pass.</summary>
    private IEnumerator IeRing()
    {
        FillBall();
        OnBallWillBePopChanged?.Invoke();
        while (true)
        {
            if (_needCheckColorBall)
            {
                TryCheckAndFixColorBall();
                _needCheckColorBall = false;
            }

            if (BallInWrongPosition)
            {
                yield return IeRotate();
                OnBallWillBePopChanged?.Invoke();
            }

            nextBallCircleView?.SetActive(!BallInWrongPosition && BallCountRemain > 0);
            if (_balls.Count < _previewBallCount && _balls.Count < BallCountRemain)
            {
                yield return IeRotate();
                if (GetPreviewBall(GetRandomColor()) is { } ball)
                {
                    _balls.Add(ball);
                    PlaceInSlot(ball, _balls.Count - 1);
                    OnBallWillBePopChanged?.Invoke();
                }
            }

            yield return null;
        }
    }

    /// <summary>
    /// Eases every ball towards its slot and ends once the quickest has arrived; a slower ball then
    /// jumps one second further along its easing, which usually lands it too.
    /// </summary>
    private IEnumerator IeRotate()
    {
        if (_balls.Count == 0)
        {
            yield break;
        }

        Rotating = true;
        _turns.Clear();
        var shortest = float.MaxValue;
        for (var i = 0; i < _balls.Count; i++)
        {
            var turn = TurnOf(_balls[i], i);
            _turns.Add(turn);
            shortest = Math.Min(shortest, turn.Duration);
        }

        var elapsed = 0f;
        while (elapsed <= shortest)
        {
            ApplyTurns(elapsed);
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }

        ApplyTurns(shortest + 1f);
        Rotating = false;
    }

    private RingTurn TurnOf(BallView ball, int index)
    {
        var slot = RingGeometry.SlotAngle(index);

        // A ball already in its slot stays there: its angle read back may sit a hair past the slot,
        // and a counter-clockwise turn from there would be a full circle.
        if (IsInSlot(ball, index))
        {
            return new RingTurn(ball, slot, slot, 0f);
        }

        var from = RingGeometry.AngleOfPosition(ball.LocalPosition);
        var to = from + RingGeometry.CounterClockwiseTurn(from, slot);
        var duration = PoppingAllBall || previewBallMoveSpeed <= 0f ? 0f : (to - from) / previewBallMoveSpeed;
        return new RingTurn(ball, from, to, duration);
    }

    private void ApplyTurns(float elapsed)
    {
        foreach (var turn in _turns)
        {
            // A ball popped or replaced meanwhile belongs to the pool now.
            if (!_balls.Contains(turn.Ball))
            {
                continue;
            }

            var progress = turn.Duration <= 0f ? 1f : Math.Min(elapsed / turn.Duration, 1f);
            var angle = turn.From + ((turn.To - turn.From) * RingGeometry.Ease(progress));
            turn.Ball.LocalPosition = RingGeometry.PositionOfAngle(angle, radius);
        }
    }

    private bool IsInSlot(BallView ball, int index)
    {
        var slot = RingGeometry.PositionOfAngle(RingGeometry.SlotAngle(index), radius);
        var local = ball.LocalPosition;
        var dx = local.X - slot.X;
        var dy = local.Y - slot.Y;
        return (dx * dx) + (dy * dy) <= SlotTolerance * SlotTolerance;
    }

    private void PlaceInSlot(BallView ball, int index) =>
        ball.LocalPosition = RingGeometry.PositionOfAngle(RingGeometry.SlotAngle(index), radius);
}
