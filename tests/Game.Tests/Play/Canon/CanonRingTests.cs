/*
 * Checks how the launcher's ring fills, turns, swaps and shoots. The ring has three slots 120
 * degrees apart, and its balls move counter-clockwise towards slot 0, where the ball to shoot
 * rests. PopBall and Swap only start a turn; the host's frames carry it out, so tests run until
 * the launcher idles before they read final places. TurnTracker sums the angles travelled, since
 * end positions alone cannot tell a short turn from a full circle.
 */
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.Canon;

namespace Game.Tests.Play.Canon;

public sealed class CanonRingTests
{
    /// <summary>
    /// The cases with counts 1 and 0 show that the first fill ignores the count, unlike refills
    /// after a shot.
    /// </summary>
    [Theory]
    [InlineData(2, 20)]
    [InlineData(3, 20)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void A_level_starts_with_a_full_ring_in_its_slots_whatever_the_count(int previewBallCount, int ballCount)
    {
        using var rig = new CanonRig();
        rig.Setup(ballCount, previewBallCount);

        Assert.Equal(previewBallCount, rig.Canon.Balls.Count);
        for (var i = 0; i < previewBallCount; i++)
        {
            Assert.True(rig.InSlot(rig.Canon.Balls[i], i), $"ball {i} is not in slot {i}");
        }

        Assert.Equal(ballCount, rig.Canon.BallCountRemain);
        // Filling several slots must give one notice in total, not one per ball.
        Assert.Same(rig.Canon.Balls[0].ballTypeId, Assert.Single(rig.ReadyNotices));
    }

    /// <summary>
    /// The ring ends at the smaller of its size and the balls left: size 3 with 3 balls leaves 2
    /// after the shot.
    /// </summary>
    [Theory]
    [InlineData(2, 20, 2)]
    [InlineData(3, 20, 3)]
    [InlineData(3, 3, 2)]
    [InlineData(2, 2, 1)]
    public void After_a_shot_the_ring_refills_only_as_far_as_balls_remain(int previewBallCount, int ballCount, int ringAfterShot)
    {
        using var rig = new CanonRig();
        rig.Setup(ballCount, previewBallCount);

        Assert.NotNull(rig.Canon.PopBall());
        Assert.True(rig.RunUntilIdle());
        // The extra frames give a surplus ball time to appear after the ring first reads as idle.
        rig.Host.RunFrames(30);

        Assert.Equal(ballCount - 1, rig.Canon.BallCountRemain);
        Assert.Equal(ringAfterShot, rig.Canon.Balls.Count);
        for (var i = 0; i < ringAfterShot; i++)
        {
            Assert.True(rig.InSlot(rig.Canon.Balls[i], i));
        }
    }

    [Fact]
    public void After_a_shot_from_three_balls_the_others_turn_one_slot_counter_clockwise_and_a_new_ball_fills_the_lower_left()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 3);
        var second = rig.Canon.Balls[1];
        var third = rig.Canon.Balls[2];

        rig.Canon.PopBall();
        // The tracker reads its starting angles here, so it has to be created before the first
        // frame moves a ball.
        var tracker = new TurnTracker(rig, second, third);
        tracker.RunUntilIdle();
        rig.Host.RunFrame(1f / 60f);

        Assert.False(tracker.AnyClockwiseStep);
        Assert.Equal(120f, tracker.Turned[0], 0.01f);
        Assert.Equal(120f, tracker.Turned[1], 0.01f);
        Assert.Same(second, rig.Canon.Balls[0]);
        Assert.Same(third, rig.Canon.Balls[1]);
        Assert.Equal(3, rig.Canon.Balls.Count);
        Assert.True(rig.InSlot(rig.Canon.Balls[2], 2));
        Assert.Equal(rig.Canon.Balls[0].ballTypeId, rig.ReadyNotices[^1]);
    }

    [Fact]
    public void A_turn_of_one_slot_eases_out_over_its_duration_while_the_ring_reads_as_rotating()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 3);
        var second = rig.Canon.Balls[1];
        rig.Canon.PopBall();

        // Frame 1 starts the turn at t = 0; six frames later t = 0.1 s, half of 120 degrees at 600 a second.
        rig.Host.RunFrames(7);
        Assert.True(rig.Canon.Rotating);
        // Slot 1 lies at -120 degrees. Halfway through the time the sine ease has covered 0.707 of
        // the turn, about 84.9 degrees, which leaves the ball near -35.1.
        Assert.Equal(-120f + (120f * MathF.Sin(MathF.PI / 4f)), rig.AngleOf(second), 0.05f);

        var frames = 7;
        while (!rig.InSlot(second, 0) && frames < 120)
        {
            rig.Host.RunFrame(1f / 60f);
            frames++;
        }

        // One frame starts the turn and twelve more make up 0.2 s, hence 13; the 14th allows for
        // rounding. A frame earlier the ball is still about one degree short, well outside the
        // tolerance of InSlot.
        Assert.InRange(frames, 13, 14);
    }

    [Fact]
    public void A_ball_resting_a_hair_past_its_slot_is_not_spun_a_full_circle_before_a_refill()
    {
        using var rig = new CanonRig();
        rig.Setup(1, 2);
        // One ball in slot 1 remains and the count is 0, so it turns into slot 0 and no refill
        // follows.
        rig.Canon.PopBall();
        Assert.True(rig.RunUntilIdle());
        var last = Assert.Single(rig.Canon.Balls);

        // Where rounding can leave a ball after a turn: in its slot, read back just past it.
        last.LocalPosition = RingGeometry.PositionOfAngle(0.1f, CanonRig.Radius);
        rig.Canon.ChangeBallCount(5);
        var tracker = new TurnTracker(rig, last);
        rig.Host.RunUntil(() => rig.Canon.Balls.Count == 2, 5);
        tracker.RunUntilIdle();

        Assert.Equal(2, rig.Canon.Balls.Count);
        // Seen strictly counter-clockwise, going from 0.1 back to 0 is a turn of 359.9 degrees.
        // The ball may only be nudged by about a tenth of a degree.
        Assert.InRange(tracker.Turned[0], -0.2f, 0.2f);
    }

    [Fact]
    public void A_swap_of_two_balls_turns_the_first_through_the_empty_slot()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 2);
        var first = rig.Canon.Balls[0];
        var second = rig.Canon.Balls[1];
        var rotations = 0;
        rig.Canon.onRotateByClick.AddListener(() => rotations++);

        rig.Canon.Swap();
        var tracker = new TurnTracker(rig, first, second);
        tracker.RunUntilIdle();

        Assert.Equal(1, rotations);
        Assert.False(tracker.AnyClockwiseStep);
        // The first ball goes from slot 0 by way of the empty slot 2 to slot 1, two steps of 120
        // degrees, while the second needs one step to reach slot 0.
        Assert.Equal(240f, tracker.Turned[0], 0.01f);
        Assert.Equal(120f, tracker.Turned[1], 0.01f);
        Assert.Equal([second, first], rig.Canon.Balls);
        Assert.True(rig.InSlot(first, 1));
    }

    [Fact]
    public void A_swap_of_three_balls_turns_each_one_slot()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 3);
        var balls = rig.Canon.Balls.ToArray();

        rig.Canon.Swap();
        var tracker = new TurnTracker(rig, balls);
        tracker.RunUntilIdle();

        Assert.Equal([120f, 120f, 120f], tracker.Turned.Select(t => MathF.Round(t, 2)));
        // The ball that was ready moves to the back and the other two each come one place nearer.
        Assert.Equal([balls[1], balls[2], balls[0]], rig.Canon.Balls);
    }

    [Fact]
    public void A_swap_is_refused_while_the_ring_turns_and_while_popping_all()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 3);
        // The shot starts a turn, and no frame runs before the swap, so the ring is certain to be
        // out of place.
        rig.Canon.PopBall();
        var during = rig.Canon.Balls.ToArray();

        rig.Canon.Swap();
        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, "Cannot Swap When Ball In Wrong Position!"));
        Assert.Equal(during, rig.Canon.Balls);

        Assert.True(rig.RunUntilIdle());
        rig.Canon.PopAllBall();
        // Waiting for an idle ring with at least two balls rules out the other reasons for a
        // refusal, leaving only the popping.
        Assert.True(rig.Host.RunUntil(() => rig.Canon.IsIdling && rig.Canon.Balls.Count > 1, 60));
        var ring = rig.Canon.Balls.ToArray();
        rig.Canon.Swap();

        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, "Cannot Swap When Popping All Ball!"));
        Assert.Equal(ring, rig.Canon.Balls);
    }

    [Fact]
    public void A_swap_with_one_ball_does_nothing()
    {
        using var rig = new CanonRig();
        rig.Setup(1, 2);
        rig.Canon.PopBall();
        Assert.True(rig.RunUntilIdle());
        var rotations = 0;
        rig.Canon.onRotateByClick.AddListener(() => rotations++);

        rig.Canon.Swap();

        // The click event must stay silent too, since nothing turned.
        Assert.Equal(0, rotations);
        Assert.True(rig.Canon.IsIdling);
    }

    [Fact]
    public void Popping_an_empty_ring_warns_and_gives_no_ball()
    {
        using var rig = new CanonRig();
        rig.Setup(0, 1);
        // This takes the single ball that Setup places despite a count of 0, bringing the count to
        // -1.
        rig.Canon.PopBall();

        Assert.Null(rig.Canon.PopBall());
        Assert.Null(rig.Canon.GetColorWillBePop());
        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, "Cannot Pop Ball Because Ball List is Empty!"));
        // Still -1: popping an empty ring does not lower the count again.
        Assert.Equal(-1, rig.Canon.BallCountRemain);
        Assert.True(rig.Canon.NothingToShoot);
    }

    [Fact]
    public void A_shot_raises_its_event_with_the_ball_and_an_emptied_ring_announces_that_nothing_is_ready()
    {
        using var rig = new CanonRig();
        rig.Setup(1, 1);
        var popped = new List<BallTypeId?>();
        rig.Canon.onBallPop.AddListener(ball => popped.Add(ball.ballTypeId));
        var expected = rig.Canon.GetColorWillBePop();

        var shot = rig.Canon.PopBall();
        rig.Host.RunFrames(10);

        Assert.Same(expected, shot);
        Assert.Equal([expected], popped);
        // The count is 0 after the only ball is shot, so no refill comes and the last notice
        // carries null.
        Assert.Null(rig.ReadyNotices[^1]);
        Assert.True(rig.Canon.NothingToShoot);
    }

    [Fact]
    public void A_new_level_stops_a_turn_half_way_and_starts_idle()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 3);
        rig.Canon.PopBall();
        // A one-slot turn lasts 12 frames at 60 a second, so three frames stop well inside it.
        rig.Host.RunFrames(3);
        Assert.True(rig.Canon.Rotating);

        rig.Setup(10, 2);

        Assert.False(rig.Canon.Rotating);
        Assert.True(rig.Canon.IsIdling);
        Assert.Equal(2, rig.Canon.Balls.Count);
        Assert.Equal(10, rig.Canon.BallCountRemain);
    }

    [Fact]
    public void The_ready_highlight_shows_only_while_the_ring_rests_with_balls_left()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 2);
        rig.Host.RunFrames(30);
        // Thirty frames are half a second of a fade that takes one second, so alpha is about half.
        Assert.InRange(rig.Highlight.Alpha, 0.45f, 0.55f);

        rig.Canon.PopBall();
        rig.Host.RunFrame(1f / 60f);
        Assert.Equal(0f, rig.Highlight.Alpha);

        Assert.True(rig.RunUntilIdle());
        // A second and a half outlasts the whole fade, so alpha has to sit at exactly 1.
        rig.Host.RunFrames(90);
        Assert.Equal(1f, rig.Highlight.Alpha);
    }
}
