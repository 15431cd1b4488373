/*
 * Tests the pair of rockets released when a rocket ball is removed from the store. They fly left
 * and right along its row, burst the balls in the cells they pass and vanish after a set distance.
 * The tests cover very slow and very fast rockets, constant balls, balls already waiting to burst,
 * and the helper that lists the cells between two points. Frames last 1/60 second unless given, so
 * speed / 60 is the step per frame.
 */
using System.Numerics;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.RocketView;

namespace Game.Tests.Board.Flyers;

public sealed class RocketTests
{
    /// <summary>
    /// The lower row starts at x = 1, which puts the rocket at 5 and the constants at 3 and 7. Five
    /// balls are left to burst: R, B, Y, P and O.
    /// </summary>
    private const string RocketRow = """
        G G G G G G G G
         R B c Y r P c O
        """;

    private const string Legend = "ballCount: 20\nlegend: r = Rocket\nlegend: c = Constant";

    /// <summary>
    /// The steps per frame are 0.05, 0.2 and 5 units. At 5 a rocket jumps over several cells at
    /// once, so the cells in between must be swept and not just the one it lands on.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(12f)]
    [InlineData(300f)]
    public void Two_rockets_burst_every_non_constant_ball_of_the_row_once_and_vanish_after_their_distance(float speed)
    {
        using var rig = new FlyerRig(rocketSpeed: speed, rocketDistance: 9f);
        rig.Board.Load(RocketRow, Legend);
        var bursts = 0;
        rig.Board.Destroy.onBallDestroyed.AddListener((_, _) => bursts++);
        var rocketBall = rig.Board.Board.BallAt(5, -1);
        var start = rocketBall.LocalPosition;

        rig.Board.Store.Remove(rocketBall);
        // Taken while the rockets fly, because Active no longer finds them once they have
        // vanished, and their final positions are read below.
        var rockets = FlyerRig.Active<RocketView>(rig.Rockets);
        Assert.Equal(2, rockets.Count);
        Assert.True(rig.Host.RunUntil(() => FlyerRig.Active<RocketView>(rig.Rockets).Count == 0, 600), "the rockets never vanished");

        Assert.Equal(5, bursts);
        var rowLeft = rig.Board.Store.Balls.Where(b => rig.Board.Board.Level.LocalPositionToGridPosition(b.LocalPosition).Y == -1).ToList();
        Assert.Equal(2, rowLeft.Count);
        Assert.All(rowLeft, b => Assert.Equal("Constant", b.ballTypeId!.Id));
        Assert.Equal(8, rig.Board.Store.Balls.Count(b => rig.Board.Board.Level.LocalPositionToGridPosition(b.LocalPosition).Y == 0));
        foreach (var rocket in rockets)
        {
            var travelled = Vector3.Distance(start, rocket.LocalPosition);
            // A rocket stops in the frame in which it passes its distance, so it may overshoot by
            // up to one step: at speed 300 the range is 9 to 14.
            Assert.InRange(travelled, 9f - 1e-3f, 9f + (speed / 60f) + 1e-3f);
        }
    }

    [Fact]
    public void A_slow_rocket_reaches_the_next_cell_only_when_it_gets_there_and_never_rescans_a_passed_cell()
    {
        // 0.6 units per second: a tenth of a cell per frame, one cell (a unit wide) in about 100 frames.
        using var rig = new FlyerRig(rocketSpeed: 0.6f, rocketDistance: 1.2f);
        rig.Board.Load("G G G G G\n Y Y r Y Y", Legend);
        var rocketBall = rig.Board.Board.BallAt(3, -1);
        rig.Board.Store.Remove(rocketBall);

        // Twenty frames are 0.2 units, still nearest to the start cell, so both neighbours must be
        // there.
        rig.Host.RunFrames(20);
        Assert.True(rig.Board.Has(2, -1));
        Assert.True(rig.Board.Has(4, -1));

        // A ball put into the start cell after the rockets left it is not theirs any more.
        rig.Board.Store.PlaceSilence(rig.Board.Type("Red"), rig.Board.WorldOf(3, -1));
        Assert.True(rig.Host.RunUntil(() => FlyerRig.Active<RocketView>(rig.Rockets).Count == 0, 600));

        Assert.True(rig.Board.Has(3, -1));
        Assert.False(rig.Board.Has(2, -1));
        Assert.False(rig.Board.Has(4, -1));
        Assert.True(rig.Board.Has(1, -1));
        Assert.True(rig.Board.Has(5, -1));
    }

    [Fact]
    public void A_ball_already_queued_to_burst_is_left_to_its_queue_and_counted_once()
    {
        // At 30 units per second ten frames cover 5 units, well past the queued ball one cell
        // away, but take about 0.17 seconds, less than its 0.5 second delay.
        using var rig = new FlyerRig(delayTimeDestroy: 0.5f, rocketSpeed: 30f);
        rig.Board.Load("G G G G G\n Y B r B Y", Legend);
        var removed = 0;
        rig.Board.Store.OnBallDestroyed += () => removed++;
        var queued = rig.Board.Board.BallAt(4, -1);
        rig.Board.Destroy.AddToDestroy([queued]);

        rig.Board.Store.Remove(rig.Board.Board.BallAt(3, -1));
        rig.Host.RunFrames(10);
        Assert.True(queued.Showing);

        rig.Board.Settle();
        Assert.False(queued.Showing);
        // The rocket ball and the four others of its row make 5. A queued ball burst by both its
        // queue and the rocket would give 6.
        Assert.Equal(5, removed);
    }

    /// <summary>
    /// Points round to the nearest cell and the list follows the direction of travel, so 3.2 to 0.1
    /// gives 3, 2, 1, 0. Two points inside one cell give that cell once.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, new[] { 0 })]
    [InlineData(0.1f, 3.2f, new[] { 0, 1, 2, 3 })]
    [InlineData(3.2f, 0.1f, new[] { 3, 2, 1, 0 })]
    public void The_cells_between_two_points_of_a_row_are_the_consecutive_cells_both_ends_included(float fromX, float toX, int[] cellXs)
    {
        using var rig = new FlyerRig();
        var level = rig.Board.Load("G G G G G");
        var cells = new List<GridPosition>();

        RocketView.LocalToGridPosition(level, new Vector3(fromX, 0f, 0f), new Vector3(toX, 0f, 0f), cells);

        Assert.Equal(cellXs.Select(x => new GridPosition(x, 0)), cells);
    }
}
