/*
 * Plays the kicks of one placement from a plan made up front: the balls linked to the source are
 * measured once, turned into delayed kicks and sorted, then released by a routine that counts
 * frame time. Each call has its own plan and clock, so waves can overlap. Positions are not
 * measured again once the plan exists.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// The shock wave of a placement: every ball connected to the placed one, up to seven radii away,
/// is kicked outward; the kick weakens and starts later with distance.
/// </summary>
public class BallStoreVibrateAnim : Component
{
    private const float ReachInRadii = 7f;
    private const float TinyDistance = 0.00001f;

    public BallStoreView? ballStoreView;
    public BallConfig ballConfig = new();
    public float spreadingSpeed = 12f;
    public float vibrateForce = 3f;
    public float decreaseRateForceVibrate = 0.6f;

    public void TryPlayAnimVibrate(GridPosition gridPosition) => StartRoutine(IePlayAnimVibrate(gridPosition));

    public IEnumerator IePlayAnimVibrate(GridPosition gridPosition)
    {
        if (ballStoreView?.GetBall(gridPosition) is not { } source)
        {
            yield break;
        }

        var kicks = PlanKicks(source, ballStoreView.GetLinkedBall(source, ballStoreView.Balls));
        var index = 0;
        var t = 0f;
        while (index < kicks.Count)
        {
            // The kicks are sorted by delay, so only the next one needs checking; those already
            // due go out in the same frame before the routine yields.
            var next = kicks[index];
            if (next.Delay < t)
            {
                next.Ball.PlayAnimVibrate(next.Kick);
                index++;
                continue;
            }

            t += Host.Time.DeltaTime;
            yield return null;
        }
    }

    private List<ShockWaveKick> PlanKicks(BallView source, List<BallView> group)
    {
        var cellDistance = 2f * ballConfig.ballRadius;
        if (spreadingSpeed <= 0f)
        {
            Host.Log.Error($"Spreading Speed Must Be Above 0 (is {spreadingSpeed}); every ball is kicked at once.", this);
        }

        var kicks = new List<ShockWaveKick>(group.Count);
        foreach (var ball in group)
        {
            if (ReferenceEquals(ball, source))
            {
                continue;
            }

            var offset = ball.LocalPosition - source.LocalPosition;
            var delta = new Vector2(offset.X, offset.Y);
            var distance = offset.Length();
            if (distance > ReachInRadii * ballConfig.ballRadius)
            {
                continue;
            }

            // With the default values a touching ball gets 3 * 0.6 = 1.8 and one two cell widths
            // away 3 * 0.36 = 1.08. A ball at the source's own point gets no kick, which avoids
            // dividing by zero.
            var kick = distance <= TinyDistance
                ? Vector2.Zero
                : delta / distance * vibrateForce * MathF.Pow(decreaseRateForceVibrate, distance / cellDistance);
            // The speed counts cell widths per second beyond the first: a touching ball waits 0 s,
            // one three widths away 2 / 12, about 0.17 s.
            var delay = spreadingSpeed > 0f ? MathF.Max(0f, ((distance / cellDistance) - 1f) / spreadingSpeed) : 0f;
            kicks.Add(new ShockWaveKick(delay, kick, ball));
        }

        // List.Sort is not stable; ties keep the group's breadth-first order.
        return [.. kicks.OrderBy(static k => k.Delay)];
    }
}
