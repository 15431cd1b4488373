/*
 * Tests the ball store's queries and level setup on a TestBoard, which turns text rows into a
 * level. In those rows a letter is a ball, a dot an empty cell and the legend names extra symbols;
 * lower rows have smaller y. Tests load a level, sometimes add or deactivate balls, then query
 * board.Board by cell, world position or colour. Setup is also checked for what it resets, what it
 * hands to the rotator and when it raises its event.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace Game.Tests.Board.BallStore;

public sealed class BallStoreViewTests
{
    /// <summary>
    /// Red comes first because it is in the lower row. Blue and GreenYellow share the top row, and
    /// the latter counts as Green, its first sub type.
    /// </summary>
    [Fact]
    public void Colours_are_listed_lowest_first_with_the_first_sub_type_of_multi_colour_balls()
    {
        using var board = new TestBoard();
        board.Load("""
            B B x
             . R
            """, "ballCount: 5\nlegend: x = GreenYellow");

        Assert.Equal(
            [board.Type(BallTypeNames.Red), board.Type(BallTypeNames.Blue), board.Type(BallTypeNames.Green)],
            board.Board.GetAllColorBallType());
    }

    /// <summary>
    /// With x = RedBlue counting as Red, "x B" gives Blue first: both are in one row and the plain
    /// ball wins the tie. In "B .\n x" the x is lower, so Red leads. In the last case Green ranks
    /// by its lower ball and precedes Yellow by board order.
    /// </summary>
    [Theory]
    [InlineData("G B R", "Green Blue Red")]
    [InlineData("x B", "Blue Red")]
    [InlineData("B .\n x", "Red Blue")]
    [InlineData("B R\n x", "Red Blue")]
    [InlineData("R G\n G Y", "Green Yellow Red")]
    public void A_colour_ranks_by_its_lowest_ball_and_ties_by_plain_colours_then_board_order(string rows, string expected)
    {
        using var board = new TestBoard();
        board.Load(rows, "ballCount: 5\nlegend: x = RedBlue");

        Assert.Equal(expected.Split(' '), board.Board.GetAllColorBallType().Select(type => type.Id));
    }

    [Fact]
    public void Queries_see_only_active_balls_and_every_ball_sharing_a_cell()
    {
        using var board = new TestBoard();
        board.Load("R G");
        var red = board.BallAt(0, 0);
        // Instantiated directly under the level rather than placed, so that it shares cell (0, 0)
        // with the red ball.
        var star = board.Host.Instantiate(board.Board.ballTemplateStore.GetBall(BallTypeNames.Star)!, board.Level.Transform);

        Assert.Equal([red, star], board.Board.GetBalls(TestBoard.Cell(0, 0)));
        Assert.Same(red, board.Board.GetBall(TestBoard.Cell(0, 0)));

        // Deactivating the first ball takes it out of the queries, and the single-ball query moves
        // on to the star.
        red.Inactive();
        Assert.Same(star, board.Board.GetBall(TestBoard.Cell(0, 0)));
        Assert.DoesNotContain(red, board.Board.Balls);
        Assert.Null(board.Board.GetBall(TestBoard.Cell(5, 0)));
    }

    [Fact]
    public void Linked_position_means_a_ball_in_the_cell_or_next_to_it()
    {
        using var board = new TestBoard();
        // Moves the board off the origin, so that mixing up world and local positions would change
        // the answers.
        board.Board.Transform.LocalPosition = new Vector3(-2f, 4f, 0f);
        var level = board.Load("R . . .");
        Vector3 World(int x, int y) => board.Board.storeTransform!.TransformPoint(level.GridPositionToLocalPosition(new GridPosition(x, y)));

        Assert.True(board.Board.HaveLinkedBallAtPosition(World(1, 0)));
        Assert.True(board.Board.HaveLinkedBallAtPosition(World(0, -1)));
        // Two cells from the red ball, so neither occupied nor adjacent. The next check shows that
        // a ball counts as its own neighbour.
        Assert.False(board.Board.HaveLinkedBallAtPosition(World(2, 0)));
        Assert.True(board.Board.IsNeighbour(board.BallAt(0, 0), board.BallAt(0, 0)));
    }

    [Fact]
    public void Setup_replaces_the_level_resets_rotation_and_announces_once()
    {
        using var board = new TestBoard();
        board.Load("R R R");
        var oldLevel = board.Level;
        board.Board.storeTransform!.LocalRotation = 45f;
        var announced = 0;
        // Starts at -1, a count no handler call can produce, so a missing announcement is not
        // mistaken for an empty board.
        var ballsWhenAnnounced = -1;
        // Subscribed after the first load, so only the second setup is counted. Reading Balls
        // inside the handler proves that the old three are gone and the new two present when the
        // event fires.
        board.Board.OnBallPlacedOrRemoved += () =>
        {
            announced++;
            ballsWhenAnnounced = board.Board.Balls.Length;
        };

        board.Load("G G", "ballCount: 4\n");

        Assert.True(oldLevel.SceneObject.IsDestroyed);
        Assert.Equal(1, announced);
        Assert.Equal(2, ballsWhenAnnounced);
        Assert.Equal(0f, board.Board.storeTransform.LocalRotation);
        Assert.Null(board.Rotator.RotateCenter);
        Assert.Equal(4, board.Level.BallCount);
    }

    [Fact]
    public void A_rotating_level_hands_its_centre_to_the_rotator()
    {
        using var board = new TestBoard();
        // Written as JSON to set canRotate and a centre, which are then read back from the rotator
        // as a Vector2.
        var data = BallLevelDataFormat.FromJson("""{"canRotate":true,"rotateCenter":{"x":2,"y":-3},"ballCount":3,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"}]}""");
        board.Board.Setup(data);

        Assert.Equal(new Vector2(2f, -3f), board.Rotator.RotateCenter);
        Assert.Same(data, board.Board.CurrentData);
    }

    [Fact]
    public void Balls_per_cell_are_counted_as_the_cell_query_finds_them()
    {
        using var board = new TestBoard();
        board.Load("R");
        // The fixed seed makes the layout repeatable. Next excludes its upper bound, so 80
        // placements fall into 6 x 6 = 36 cells and some must share one.
        var random = new Random(5);
        string[] types = ["Red", "Star", "Alien", "DarkHole"];
        for (var i = 0; i < 80; i++)
        {
            var cell = new GridPosition(random.Next(0, 6), -random.Next(0, 6));
            board.Board.PlaceSilence(board.Type(types[random.Next(types.Length)]), board.Board.storeTransform!.TransformPoint(board.Level.GridPositionToLocalPosition(cell)));
        }

        var counts = board.Board.CountBallsPerCell();

        // Guards the loop below: without a shared cell, counts of one would prove little.
        Assert.Contains(counts.Values, count => count > 1);
        foreach (var (cell, count) in counts)
        {
            Assert.Equal(board.Board.GetBalls(cell).Count, count);
        }

        // A cell without balls has no entry, so the lookup falls back to 0.
        Assert.Equal(0, counts.GetValueOrDefault(new GridPosition(40, -40)));
    }
}
