/*
 * Removes a special ball straight from the store, with no shot played, and reads what its removal
 * did to the board before a frame runs.
 */
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Specials;

public sealed class BombAndColorMossTests
{
    [Fact]
    public void A_bomb_of_radius_one_destroys_the_six_cells_around_its_own()
    {
        using var board = new EffectBoard();
        board.Load("""
            G G G G G
             R R R R
            G G b G G
             R R R R
            G G G G G
            """, "ballCount: 20\nlegend: b = Bomb");
        var bomb = board.Board.BallAt(2, -2);
        // Swapping the type on the loaded ball gives it a radius of 1 in place of the catalog
        // bomb's attributes.
        bomb.ballTypeId = board.AddType("SmallBomb", new BombRadiusAttribute { radius = 1 });

        board.Store.Remove(bomb);

        var doomed = board.Store.Balls.Where(board.Destroy.CheckBallWillBeDestroy)
            .Select(b => board.Board.Level.LocalPositionToGridPosition(b.LocalPosition)).ToHashSet();
        // Odd rows sit half a cell to the left, so (2, -2) touches x 2 and 3 in the rows above and
        // below.
        Assert.Equal(
            new HashSet<GridPosition> { new(2, -1), new(3, -1), new(1, -2), new(3, -2), new(2, -3), new(3, -3) },
            doomed);
    }

    [Fact]
    public void A_colour_moss_ball_leaves_its_colour_where_it_was()
    {
        using var board = new EffectBoard();
        board.Load("G m G", "ballCount: 20\nlegend: m = ColorMossRed");

        board.Store.Remove(board.Board.BallAt(1, 0));

        Assert.Equal(BallTypeNames.Red, board.Board.BallAt(1, 0).ballTypeId!.Id);
    }
}
