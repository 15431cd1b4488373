/*
 * Tests specials that react to a ball landing beside them: a mace destroys it, moss covers it and
 * a dark hole swallows it. Most tests load a row, place one ball in a touching cell and read the
 * board, before any frame runs when the queued state matters. The last one skips placement and
 * drives the hole's swallowing animation directly, frame by frame.
 */
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Specials;

public sealed class MaceMossAndDarkHoleTests
{
    [Fact]
    public void A_ball_next_to_two_maces_hits_only_the_first_and_is_destroyed_while_the_mace_survives()
    {
        using var board = new EffectBoard();
        board.Load("G m . m G", "ballCount: 20\nlegend: m = Mace");
        var first = board.Board.BallAt(1, 0).GetComponent<MaceBallViewExtension>()!;
        var second = board.Board.BallAt(3, 0).GetComponent<MaceBallViewExtension>()!;

        board.Place(BallTypeNames.Red, 2, 0);

        // The ball touches both maces, each with a health of 1, yet only one pays for it. The ball
        // is still on the board here, merely marked for destruction.
        Assert.Equal(0, first.Health);
        Assert.Equal(1, second.Health);
        Assert.True(board.Destroy.CheckBallWillBeDestroy(board.Board.BallAt(2, 0)));
    }

    [Fact]
    public void A_mace_at_its_last_health_goes_with_the_ball_that_hit_it()
    {
        using var board = new EffectBoard();
        board.Load("G m G", "ballCount: 20\nlegend: m = Mace");
        var mace = board.Board.BallAt(1, 0);

        // This hit takes the mace from 1 to 0, so it stays. The next ball, placed at (2, -1) to
        // touch it from the other side, finds it at 0 and takes it along.
        board.Place(BallTypeNames.Red, 1, -1);
        board.Settle();
        Assert.True(mace.Showing);
        board.Place(BallTypeNames.Red, 2, -1);
        board.Settle();

        Assert.False(mace.Showing);
        Assert.False(board.Has(2, -1));
    }

    [Theory]
    [InlineData(BallTypeNames.Green, true)]
    [InlineData(BallTypeNames.Red, false)]
    public void Moss_grows_over_the_placed_ball_only_when_nothing_was_destroyed(string placed, bool grows)
    {
        using var board = new EffectBoard();
        board.Load("""
            R R m G
             . . .
            """, "ballCount: 20\nlegend: m = Moss");

        // Cell (2, -1) touches the red at (1, 0) and the moss at (2, 0), but not the green at (3,
        // 0). A red therefore completes a group of three, while a green destroys nothing and is
        // overgrown.
        board.Place(placed, 2, -1);

        var atCell = board.Store.GetBall(TestBoard.Cell(2, -1))!;
        // The red is still found in its cell because its destruction is queued and no frame has
        // run.
        Assert.Equal(grows ? BallTypeNames.Moss : placed, atCell.ballTypeId!.Id);
    }

    [Fact]
    public void With_moss_and_a_dark_hole_the_hole_swallows_the_new_moss_ball()
    {
        using var board = new EffectBoard();
        board.Load("""
            G m . G G
             . . . .
            """, "ballCount: 20\nlegend: m = Moss\nlegend: d = DarkHole");
        board.Store.PlaceSilence(board.Type(BallTypeNames.DarkHole), board.WorldOf(3, -1));
        var mossBefore = board.Store.Balls.Count(b => b.ballTypeId!.Id == BallTypeNames.Moss);

        // Touches the moss at (1, 0) and the hole at (3, -1) and matches nothing, so both specials
        // act on it. An empty cell and an unchanged moss count show that the hole has the last
        // word.
        board.Place(BallTypeNames.Blue, 2, 0);

        Assert.False(board.Has(2, 0));
        Assert.Equal(mossBefore, board.Store.Balls.Count(b => b.ballTypeId!.Id == BallTypeNames.Moss));
    }

    [Fact]
    public void The_swallowed_ball_spirals_into_the_hole_within_its_eat_time_and_disappears()
    {
        using var board = new EffectBoard();
        board.Load("G G G G");
        var hole = board.Store.PlaceSilence(board.Type(BallTypeNames.DarkHole), board.WorldOf(1, -1))!;
        var extension = hole.GetComponent<DarkHoleBallViewExtension>()!;
        var eaten = new Engine.Sprite("Eaten", 1, 1, new byte[4], new System.Numerics.Vector2(0.5f, 0.5f), 100f);
        var victim = extension.victim!;

        extension.PlayAnimDestroy(eaten, board.WorldOf(0, -1));
        Assert.Same(eaten, victim.Sprite);
        var start = victim.Transform.LocalPosition.Length();
        board.Host.RunFrames(6);
        // After six frames the victim must be on its way: nearer than at the start, but not yet at
        // the centre.
        Assert.InRange(victim.Transform.LocalPosition.Length(), 0.01f, start - 0.01f);

        // The eat time is turned into frames at 60 a second, with three to spare for rounding and
        // the final clean-up.
        Assert.True(board.Host.RunUntil(() => victim.Sprite is null, (int)(extension.eatTime * 60f) + 3));
        Assert.Equal(System.Numerics.Vector3.Zero, victim.Transform.LocalScale);
    }
}
