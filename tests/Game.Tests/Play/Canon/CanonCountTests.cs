/*
 * Checks how the number of remaining balls and the size of the ring affect each other when either
 * changes after Setup. The count and the ring are separate: the ring can hold more balls than the
 * count, and a shot can take the count below zero, while ChangeBallCount stops at zero. Refills
 * happen over later frames, so tests that expect one run the host before counting balls.
 */
namespace Game.Tests.Play.Canon;

public sealed class CanonCountTests
{
    /// <summary>
    /// Taking 5 or 3 from 3 both end at 0 with one lose check; taking 1 leaves 2 balls and asks for
    /// none.
    /// </summary>
    [Theory]
    [InlineData(3, 3, -5, 0, 0, 1)]
    [InlineData(3, 3, -3, 0, 0, 1)]
    [InlineData(3, 3, -1, 2, 2, 0)]
    [InlineData(20, 2, 3, 23, 2, 0)]
    public void Changing_the_count_clamps_at_zero_trims_the_ring_and_asks_for_a_lose_check(
        int ballCount, int previewBallCount, int delta, int countAfter, int ringAfter, int looseChecks)
    {
        using var rig = new CanonRig();
        rig.Setup(ballCount, previewBallCount);
        var back = rig.Canon.Balls[^1];

        rig.Canon.ChangeBallCount(delta);

        Assert.Equal(countAfter, rig.Canon.BallCountRemain);
        Assert.Equal(ringAfter, rig.Canon.Balls.Count);
        Assert.Equal(looseChecks, rig.LooseChecker.Requests);
        if (ringAfter > 0)
        {
            // The last ball survives the trim, so the ball dropped from the ring comes from ahead
            // of it.
            Assert.Same(back, rig.Canon.Balls[^1]);
        }
        else
        {
            Assert.True(rig.Canon.NothingToShoot);
            Assert.Null(rig.ReadyNotices[^1]);
        }
    }

    [Fact]
    public void The_booster_count_and_third_slot_apply_to_a_level_already_set_up()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 2);

        rig.Canon.SetBallCount(25);
        rig.Canon.SetPreviewBallCount(3);

        Assert.Equal(25, rig.Canon.BallCountRemain);
        Assert.Equal(3, rig.Canon.Balls.Count);
        Assert.True(rig.InSlot(rig.Canon.Balls[2], 2));

        rig.Canon.PopBall();
        Assert.True(rig.RunUntilIdle());
        rig.Host.RunFrame(1f / 60f);
        Assert.Equal(24, rig.Canon.BallCountRemain);
        Assert.Equal(3, rig.Canon.Balls.Count);
    }

    [Fact]
    public void Granting_balls_to_a_ring_that_ran_short_refills_it()
    {
        using var rig = new CanonRig();
        rig.Setup(2, 2);
        rig.Canon.PopBall();
        rig.Canon.PopBall();
        Assert.True(rig.Canon.NothingToShoot);

        rig.Canon.SetBallCount(5);
        // Idling alone could already hold before the refill begins, so the wait also asks for two
        // balls.
        rig.Host.RunUntil(() => rig.Canon.Balls.Count == 2 && rig.Canon.IsIdling, 30);

        Assert.Equal(2, rig.Canon.Balls.Count);
        Assert.False(rig.Canon.NothingToShoot);
        Assert.NotNull(rig.ReadyNotices[^1]);
    }

    [Fact]
    public void A_ring_filled_beyond_the_count_still_shoots_its_last_ball_and_the_count_goes_below_zero()
    {
        using var rig = new CanonRig();
        rig.Setup(1, 2);

        Assert.NotNull(rig.Canon.PopBall());
        Assert.True(rig.RunUntilIdle());
        // The first shot brought the count from 1 to 0, yet the second ball is still in the ring
        // and can be shot, giving -1.
        Assert.NotNull(rig.Canon.PopBall());

        Assert.Equal(-1, rig.Canon.BallCountRemain);
        Assert.True(rig.Canon.NothingToShoot);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 3)]
    [InlineData(-2, 1)]
    public void A_ring_size_outside_one_to_three_is_reported_and_clamped(int previewBallCount, int ringSize)
    {
        using var rig = new CanonRig();
        using var expected = rig.Host.Log.ExpectError("The launcher ring has 1 to 3 slots");
        rig.Setup(20, previewBallCount);

        Assert.Equal(ringSize, rig.Canon.Balls.Count);
        Assert.True(rig.Host.Log.Contains(Engine.LogLevel.Error, "The launcher ring has 1 to 3 slots"));
    }
}
