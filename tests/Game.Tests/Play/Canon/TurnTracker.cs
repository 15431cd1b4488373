/*
 * Measures turns from positions alone: the constructor takes the starting angles, and each frame
 * adds the change since the last sample to Turned. Create it before the movement to be measured
 * begins.
 */
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;

namespace Game.Tests.Play.Canon;

/// <summary>Follows ring balls frame by frame and sums how far each turned; a clockwise step is recorded as such.</summary>
internal sealed class TurnTracker
{
    /// <summary>
    /// Smaller backward steps count as rounding, not as a clockwise turn.
    /// </summary>
    private const float NoiseDegrees = 0.01f;

    private readonly CanonRig _rig;
    private readonly BallView[] _balls;
    private readonly float[] _last;

    public TurnTracker(CanonRig rig, params BallView[] balls)
    {
        _rig = rig;
        _balls = balls;
        _last = [.. balls.Select(rig.AngleOf)];
        Turned = new float[balls.Length];
    }

    public float[] Turned { get; }

    public bool AnyClockwiseStep { get; private set; }

    public void RunUntilIdle(int maxFrames = 240)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            _rig.Host.RunFrame(1f / 60f);
            Sample();
            if (_rig.Canon.IsIdling)
            {
                return;
            }
        }

        Assert.Fail("the ring never came to rest");
    }

    private void Sample()
    {
        for (var i = 0; i < _balls.Length; i++)
        {
            var now = _rig.AngleOf(_balls[i]);
            var step = RingGeometry.CounterClockwiseTurn(_last[i], now);
            // The helper measures counter-clockwise, so a slip from 0.1 to 0 degrees reads as
            // 359.9 and becomes -0.1 here. This relies on balls turning less than 180 degrees
            // between samples.
            if (step > 180f)
            {
                step -= 360f;
                AnyClockwiseStep |= step < -NoiseDegrees;
            }

            Turned[i] += step;
            _last[i] = now;
        }
    }
}
