/*
 * Checks PopAllBall, which empties the launcher at the end of a level by pushing balls up at a
 * fixed pace. Listeners record the host's clock at each event, and the tests run frames until
 * PoppingAllBall turns false before comparing times, counts and drops.
 */
using GameComponents.BallTypes;

namespace Game.Tests.Play.Canon;

public sealed class CanonPopAllTests
{
    /// <summary>
    /// Three frames make the 0.075 s between pushes, so each push falls on a frame boundary and the
    /// times can be compared closely.
    /// </summary>
    private const float FrameTime = 0.025f;

    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(1, 2)]
    public void Every_remaining_ball_is_pushed_up_apart_and_the_pop_ends_a_second_after_the_last(int ballCount, int previewBallCount)
    {
        using var rig = new CanonRig();
        rig.Setup(ballCount, previewBallCount);
        var pushes = new List<double>();
        var shots = 0;
        double? before = null;
        double? done = null;
        rig.Canon.onBallPushUp.AddListener(() => pushes.Add(rig.Host.Time.TimeAsDouble));
        rig.Canon.onBallPop.AddListener(_ => shots++);
        rig.Canon.onBeforePopAllBall.AddListener(() => before = rig.Host.Time.TimeAsDouble);
        rig.Canon.onDonePopAllBall.AddListener(() => done = rig.Host.Time.TimeAsDouble);

        rig.Canon.PopAllBall();
        Assert.True(rig.Canon.PoppingAllBall);
        Assert.True(rig.Host.RunUntil(() => !rig.Canon.PoppingAllBall, 400, FrameTime));

        // With one ball left and a ring of two, only one push is expected: the count decides, not
        // the ring.
        Assert.Equal(ballCount, pushes.Count);
        Assert.Equal(0, shots);
        Assert.Equal(before, pushes[0]);
        for (var i = 1; i < pushes.Count; i++)
        {
            Assert.Equal(0.075, pushes[i] - pushes[i - 1], 1e-4);
        }

        Assert.NotNull(done);
        // The end comes one more push interval after the last push, plus the full second.
        Assert.Equal(0.075 + 1.0, done.Value - pushes[^1], 1e-4);
        Assert.Equal(0, rig.Canon.BallCountRemain);
        Assert.Equal(0f, rig.Highlight.Alpha);
    }

    [Fact]
    public void Each_pushed_ball_falls_from_the_shoot_point_with_its_own_type()
    {
        using var rig = new CanonRig();
        rig.Canon.ballDropEffect = rig.Host.CreateObject("Drops").AddComponent<RecordingDropEffect>();
        rig.Setup(3, 2);
        var ring = rig.Canon.Balls.Select(ball => ball.ballTypeId).ToList();

        rig.Canon.PopAllBall();
        rig.Host.RunUntil(() => !rig.Canon.PoppingAllBall, 400, FrameTime);

        var drops = ((RecordingDropEffect)rig.Canon.ballDropEffect).Drops;
        Assert.Equal(3, drops.Count);
        // The ring held two of the three balls at the start; the third is a refill whose type is
        // not known beforehand.
        Assert.Equal(ring, drops.Take(2).Select(drop => (BallTypeId?)drop.Type));
        Assert.All(drops, drop => Assert.Equal(rig.Canon.CanonShootPoint, drop.Position));
    }
}
