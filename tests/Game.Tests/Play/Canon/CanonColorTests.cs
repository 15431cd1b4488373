/*
 * Covers which colours the launcher's ring takes and when they change. The tests offer colours
 * through the rig's OfferedColors, which Setup hands to the launcher as a callback, so it has to
 * be set before the ring is filled. Tests about colours leaving the board remove a ball through
 * the store, run one frame and then read the ring again. The remaining tests cover bombs and the
 * errors logged when a ball cannot be made. Where the draw is random, the host is reseeded in a
 * loop, so the outcome has to hold for many seeds.
 */
using Engine;
using GameComponents.BallTypes;

namespace Game.Tests.Play.Canon;

public sealed class CanonColorTests
{
    [Fact]
    public void The_next_ball_takes_a_board_colour_the_ring_does_not_show()
    {
        using var rig = new CanonRig();
        var (a, b, c) = (rig.Type(BallTypeNames.Red), rig.Type(BallTypeNames.Blue), rig.Type(BallTypeNames.Green));
        rig.OfferedColors = [a, b];
        rig.Setup(20, 2);
        // Sorting on "is it blue" puts red (false) before blue (true), so the check holds
        // whichever of the two the ring drew first.
        Assert.Equal([a, b], rig.Canon.GetAllBallType().OrderBy(t => t.Id == b.Id));

        rig.OfferedColors = [a, b, c];
        // Red and blue are already in the ring, so green is the only offered colour left for the
        // third slot and no seed is needed.
        rig.Canon.SetPreviewBallCount(3);

        Assert.Same(c, rig.Canon.Balls[2].ballTypeId);
    }

    [Fact]
    public void When_the_board_offers_no_more_colours_than_the_ring_shows_any_of_them_may_come()
    {
        using var rig = new CanonRig();
        var (a, b) = (rig.Type(BallTypeNames.Red), rig.Type(BallTypeNames.Blue));
        rig.OfferedColors = [a, b];
        var third = new HashSet<BallTypeId>();
        for (var seed = 0; seed < 30; seed++)
        {
            // Reseeding has to come before Setup, because Setup draws the ring.
            rig.Host.Random.Reseed(seed);
            rig.Setup(20, 3);
            third.Add(rig.Canon.Balls[2].ballTypeId!);
        }

        // Set equality checks both ways: each colour turned up at least once in 30 seeds, and
        // nothing outside the offer did.
        Assert.Equal(new HashSet<BallTypeId> { a, b }, third);
    }

    [Fact]
    public void Without_board_colours_the_ring_takes_shootable_templates_only()
    {
        using var rig = new CanonRig();
        // An empty list is not null, so the rig does not fall back to the board's own colours and
        // the launcher really is offered none.
        rig.OfferedColors = [];
        for (var seed = 0; seed < 10; seed++)
        {
            rig.Host.Random.Reseed(seed);
            rig.Setup(20, 3);
            Assert.All(rig.Canon.Balls, ball => Assert.True(ball.ballTypeId!.HasAttribute<CanBeShootAttribute>()));
        }
    }

    [Fact]
    public void When_the_last_ball_of_a_colour_leaves_the_board_its_ring_balls_take_a_colour_still_there()
    {
        using var rig = new CanonRig("R B R");
        var (red, blue) = (rig.Type(BallTypeNames.Red), rig.Type(BallTypeNames.Blue));
        // Offering blue alone makes both ring balls blue, the colour about to leave the board.
        rig.OfferedColors = [blue];
        rig.Setup(20, 2);
        Assert.All(rig.Canon.Balls, ball => Assert.Same(blue, ball.ballTypeId));
        var places = rig.Canon.Balls.Select(ball => ball.WorldPosition).ToArray();
        rig.ReadyNotices.Clear();

        // Column 1 holds the only blue ball of "R B R", so red is all that remains. The offer
        // still says blue, which shows that the replacement colour does not come from the offer.
        rig.Effects.Store.RemoveWithoutProcessWhenRemove(rig.Effects.Board.BallAt(1, 0));
        rig.Host.RunFrame(1f / 60f);

        Assert.All(rig.Canon.Balls, ball => Assert.Same(red, ball.ballTypeId));
        // Unchanged places show that the balls are recoloured where they rest, without a turn of
        // the ring.
        Assert.Equal(places, rig.Canon.Balls.Select(ball => ball.WorldPosition));
        Assert.Equal(red, rig.ReadyNotices[^1]);
    }

    [Theory]
    [InlineData("RedBlue", true)]
    [InlineData("Red", false)]
    public void A_ring_colour_a_board_ball_still_stands_for_is_kept(string otherBall, bool blueKept)
    {
        using var rig = new CanonRig();
        // This replaces the rig's default board with one blue ball and one ball of the type under
        // test, which alone decides whether blue survives.
        rig.Effects.Board.Load("B x", "ballCount: 20\nlegend: x = " + otherBall);
        var blue = rig.Type(BallTypeNames.Blue);
        rig.OfferedColors = [blue];
        rig.Setup(20, 2);

        rig.Effects.Store.RemoveWithoutProcessWhenRemove(rig.Effects.Board.BallAt(0, 0));
        rig.Host.RunFrame(1f / 60f);

        Assert.Equal(blueKept, rig.Canon.Balls.All(ball => ball.ballTypeId == blue));
    }

    [Fact]
    public void A_bomb_in_the_ring_keeps_its_type_when_colours_leave_the_board()
    {
        using var rig = new CanonRig("R B");
        var bomb = rig.Effects.Board.Catalog.Special.bombBallType;
        rig.OfferedColors = [rig.Type(BallTypeNames.Blue)];
        rig.Setup(20, 2);
        rig.Canon.CreateBombBall();

        // With the only blue ball gone, the plain ring ball has to turn red, which proves that
        // recolouring ran and passed over the bomb.
        rig.Effects.Store.RemoveWithoutProcessWhenRemove(rig.Effects.Board.BallAt(1, 0));
        rig.Host.RunFrame(1f / 60f);

        Assert.Same(bomb, rig.Canon.Balls[0].ballTypeId);
        Assert.Same(rig.Type(BallTypeNames.Red), rig.Canon.Balls[1].ballTypeId);
    }

    [Fact]
    public void With_no_shootable_ball_left_on_the_board_the_ring_is_left_alone()
    {
        using var rig = new CanonRig();
        // Once the blue ball is removed only Iron is left, which offers the ring no colour to
        // change to, so the blue balls stay.
        rig.Effects.Board.Load("B x", "ballCount: 20\nlegend: x = Iron");
        var blue = rig.Type(BallTypeNames.Blue);
        rig.Setup(20, 2);
        var ring = rig.Canon.Balls.ToArray();

        rig.Effects.Store.RemoveWithoutProcessWhenRemove(rig.Effects.Board.BallAt(0, 0));
        rig.Host.RunFrame(1f / 60f);

        Assert.Equal(ring, rig.Canon.Balls);
        Assert.All(ring, ball => Assert.Same(blue, ball.ballTypeId));
    }

    [Fact]
    public void A_bomb_replaces_the_ball_to_shoot_in_its_place_and_is_announced()
    {
        using var rig = new CanonRig();
        rig.Setup(20, 2);
        var second = rig.Canon.Balls[1];
        var place = rig.Canon.Balls[0].WorldPosition;

        rig.Canon.CreateBombBall();

        var bomb = rig.Effects.Board.Catalog.Special.bombBallType;
        Assert.Same(bomb, rig.Canon.GetColorWillBePop());
        Assert.Equal(place, rig.Canon.Balls[0].WorldPosition);
        Assert.Same(second, rig.Canon.Balls[1]);
        Assert.Same(bomb, rig.ReadyNotices[^1]);
        Assert.Same(bomb, rig.Canon.PopBall());
    }

    [Fact]
    public void A_bomb_is_refused_on_an_empty_ring_and_without_a_bomb_type_the_ring_stays_whole()
    {
        using var rig = new CanonRig();
        // A count of zero still fills the one slot, so a shot is needed to empty the ring.
        rig.Setup(0, 1);
        rig.Canon.PopBall();
        using (rig.Host.Log.ExpectError("List Ball Is Blank, Cannot Create BombBall!"))
        {
            rig.Canon.CreateBombBall();
        }

        Assert.True(rig.Host.Log.Contains(LogLevel.Error, "List Ball Is Blank, Cannot Create BombBall!"));

        // A fresh definition has no bomb type set. The ring must be left untouched in that case,
        // not lose its first ball before the error is found.
        rig.Canon.specialBallTypeDefine = new SpecialBallTypeDefine();
        rig.Setup(20, 2);
        var ring = rig.Canon.Balls.ToArray();
        using var expected = rig.Host.Log.ExpectError("Cannot Generate Ball With Null Color!");
        rig.Canon.CreateBombBall();

        Assert.True(rig.Host.Log.Contains(LogLevel.Error, "Cannot Generate Ball With Null Color!"));
        Assert.Equal(ring, rig.Canon.Balls);
    }

    [Fact]
    public void A_type_without_a_template_is_reported_by_name_and_no_ball_is_added()
    {
        using var rig = new CanonRig();
        rig.OfferedColors = [new BallTypeId("Nowhere")];
        using var expected = rig.Host.Log.ExpectError("Cannot Generate Preview Ball In Canon With BallTypeId:Nowhere");
        rig.Setup(20, 2);

        // Both slots stay empty: a failed draw is not replaced by some other type.
        Assert.Empty(rig.Canon.Balls);
        Assert.True(rig.Host.Log.Contains(LogLevel.Error, "Cannot Generate Preview Ball In Canon With BallTypeId:Nowhere"));
    }
}
