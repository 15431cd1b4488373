/*
 * Follows a placed ball through its consequences on an EffectBoard: the search for linked balls,
 * the marking of balls to destroy, their removal, and the drop of what they held up. Tests that
 * ask which balls are doomed read CheckBallWillBeDestroy straight after Place, while those balls
 * are still in the store. Tests that ask what is left call Settle first. Boards are drawn as text,
 * where a dot is an empty cell and odd rows are indented by half a cell, so that the first ball of
 * row -1 is at x = 1.
 */
using Engine;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.Levels;

namespace Game.Tests.Board.BallStore;

public sealed class PlacementTests
{
    [Fact]
    public void Three_linked_balls_of_a_colour_are_destroyed_and_two_are_not()
    {
        using var board = new EffectBoard();
        board.Load("R R . G");
        var nothing = 0;
        board.Store.onBallPlacedAnyNothingToDestroy.AddListener(() => nothing++);

        board.Place(BallTypeNames.Red, 2, 0);
        Assert.True(board.Destroy.Destroying);
        board.Settle();
        Assert.False(board.Has(0, 0) || board.Has(1, 0) || board.Has(2, 0));
        Assert.Equal(0, nothing);

        // The burst reds have freed (2,0). The green put there links just to the one at (3,0), and
        // a pair is short of three, so the listener fires instead of a burst.
        board.Place(BallTypeNames.Green, 2, 0);
        Assert.False(board.Destroy.Destroying);
        Assert.Equal(1, nothing);
        Assert.True(board.Has(2, 0) && board.Has(3, 0));
    }

    [Fact]
    public void Multi_colour_balls_link_through_their_colours_one_level_deep()
    {
        using var board = new EffectBoard();
        board.Load("""
            G G G G G
             R x B
            """, "ballCount: 20\nlegend: x = RedBlue");

        // Red placed below the red ball: red, red and the red-blue ball go; the blue one stays.
        board.Place(BallTypeNames.Red, 1, -2);
        // Read before any frame runs, while the doomed balls can still be listed. Sorting the ids
        // keeps the comparison independent of the store's order.
        var doomed = board.Store.Balls.Where(board.Destroy.CheckBallWillBeDestroy).Select(b => b.ballTypeId!.Id).ToList();
        Assert.Equal([BallTypeNames.Red, BallTypeNames.Red, BallTypeNames.RedBlue], doomed.Order());
    }

    [Fact]
    public void A_second_multi_colour_ball_links_every_colour_it_carries()
    {
        using var board = new EffectBoard();
        board.Load("""
            G G G G G
             R x B
            """, "ballCount: 20\nlegend: x = RedBlue");

        // Here the placed ball itself carries both colours, so red and blue both spread from it:
        // itself, the red, the middle red-blue and the blue make 4. In the previous test a plain
        // red started the search and the blue was not reached.
        board.Place(BallTypeNames.RedBlue, 1, -2);
        Assert.Equal(4, board.Store.Balls.Count(board.Destroy.CheckBallWillBeDestroy));
    }

    [Fact]
    public void Breadth_first_order_starts_at_the_source()
    {
        using var board = new EffectBoard();
        board.Load("R R R R");
        var source = board.Board.BallAt(3, 0);
        // In a single row there is one path from the source, so distance alone fixes the order:
        // the source at 3, then 2, 1 and 0.
        var order = board.Store.GetLinkedBall(source).Select(b => b.LocalPosition.X).ToList();
        Assert.Equal([3f, 2f, 1f, 0f], order);
    }

    [Fact]
    public void A_transparent_neighbour_is_destroyed_without_a_match_unless_it_is_constant()
    {
        using var board = new EffectBoard();
        board.Load("G . G");
        var glass = board.AddType("Glass", new TransparentAttribute());
        // Both extra balls touch the cell (1,0) filled below: (1,-1) lies half a cell to its left
        // and (2,-1) half a cell to its right. No other ball is blue, so a colour match cannot
        // explain a burst.
        var transparent = board.Store.PlaceSilence(glass, board.WorldOf(1, -1))!;
        var constant = board.Store.PlaceSilence(board.Type(BallTypeNames.Constant), board.WorldOf(2, -1))!;

        board.Place(BallTypeNames.Blue, 1, 0);

        Assert.True(board.Destroy.CheckBallWillBeDestroy(transparent));
        Assert.False(board.Destroy.CheckBallWillBeDestroy(constant));
    }

    [Fact]
    public void A_target_with_an_ordinary_neighbour_left_is_not_rescued()
    {
        using var board = new EffectBoard();
        board.Load("""
            G G G G G G
             R R T . T G
            """);

        board.Place(BallTypeNames.Red, 1, -2);

        // The three are the placed red and the two it links to. The target at (3,-1) loses its red
        // neighbour but still touches greens in the top row, which is enough to keep it.
        Assert.Equal(3, board.Store.Balls.Count(board.Destroy.CheckBallWillBeDestroy));
        Assert.All(board.Store.Balls.Where(b => b.ballTypeId!.Id == BallTypeNames.Target), t => Assert.False(board.Destroy.CheckBallWillBeDestroy(t)));
    }

    [Fact]
    public void A_target_whose_ordinary_neighbours_all_go_is_rescued_but_never_a_constant_one()
    {
        using var board = new EffectBoard();
        board.Load("""
            . . . . .
             R R T
            """);
        var target = board.Board.BallAt(3, -1);
        // With the top row empty, this ball touches no ordinary ball, just the target at (3,-1).
        // That target's sole ordinary neighbour is the red at (2,-1), which is about to go.
        var lockedTarget = board.Store.PlaceSilence(board.AddType("LockedTarget", new TargetBallAttribute(), new ConstAttribute()), board.WorldOf(4, -1))!;

        board.Place(BallTypeNames.Red, 1, -2);

        Assert.True(board.Destroy.CheckBallWillBeDestroy(target));
        Assert.False(board.Destroy.CheckBallWillBeDestroy(lockedTarget));
    }

    /// <summary>
    /// TopDefine holds a ball strictly above the given height: 5 against 5 fails and 5.01 passes.
    /// TargetBall accepts a ball at the height itself, -3.5, and refuses one at -3.65. An undefined
    /// rule value holds nothing, even for a ball at 9.
    /// </summary>
    [Theory]
    [InlineData(SourceBallType.TopDefine, 0f, 5f, 5f, false)]
    [InlineData(SourceBallType.TopDefine, 0f, 5f, 5.01f, true)]
    [InlineData(SourceBallType.TargetBall, 0f, -3.5f, -3.5f, true)]
    [InlineData(SourceBallType.TargetBall, 0f, -3.5f, -3.65f, false)]
    [InlineData((SourceBallType)7, 0f, 0f, 9f, false)]
    public void Holding_rules(SourceBallType rule, float dataX, float dataY, float ballY, bool holds)
    {
        using var board = new EffectBoard();
        board.Board.Board.Setup(new BallLevelDataFormat
        {
            ballsData = [new BallData { ballTypeId = BallTypeNames.Red, position = new(0f, ballY) }],
            sourceBallType = rule,
            sourceBallData = new(dataX, dataY),
        });
        var ball = board.Store.Balls.Single();
        // Writes the height again after Setup, so the rule is tested on exactly ballY, whatever
        // position loading gave the ball.
        ball.LocalPosition = ball.LocalPosition with { Y = ballY };
        Assert.Equal(holds, board.Store.IsSourceBall(ball));
    }

    [Fact]
    public void A_group_held_only_through_a_doomed_ball_drops_once_that_ball_is_gone()
    {
        using var board = new EffectBoard();
        // The blue at (2,-1) hangs between the reds at (1,0) and (2,0) and touches nothing else. A
        // third red at (3,0) dooms both supports.
        board.Load("""
            G R R
               B
            """);
        var dropped = 0;
        board.Drop.onDroppedDone.AddListener(() => dropped++);

        board.Place(BallTypeNames.Red, 3, 0);
        board.Host.RunFrame(1 / 60f);
        // One frame later the blue is still there: being held by doomed balls is not yet a reason
        // to fall.
        Assert.True(board.Has(2, -1));
        board.Settle();
        Assert.False(board.Has(2, -1));
        Assert.True(board.Has(0, 0));
        Assert.Equal(1, dropped);
    }

    [Fact]
    public void Drop_all_leaves_the_constant_balls()
    {
        using var board = new EffectBoard();
        board.Load("R G B C", "ballCount: 20\nlegend: C = Constant");
        board.Store.DropAllBall();
        board.Settle();
        var left = Assert.Single(board.Store.Balls);
        Assert.Equal(BallTypeNames.Constant, left.ballTypeId!.Id);
        Assert.True(board.Host.Log.Contains(LogLevel.Info, "Drop All ball"));
    }

    [Fact]
    public void A_type_without_a_template_stops_the_placement_with_the_pool_warning()
    {
        using var board = new EffectBoard();
        board.Load("R R");
        var placed = 0;
        board.Store.OnBallPlaced += () => placed++;
        // This type is made on the spot and has no template, so the pool returns nothing. The
        // placement must then end before the event is raised or a ball is added, leaving the two
        // loaded ones.
        board.Store.Place(new BallTypeId("Nowhere"), board.WorldOf(2, 0));

        Assert.Equal(0, placed);
        Assert.Equal(2, board.Store.Balls.Length);
        Assert.True(board.Host.Log.Contains(LogLevel.Warning, "Something wrong Because Call GetObj With Template Is Null!"));
    }
}
