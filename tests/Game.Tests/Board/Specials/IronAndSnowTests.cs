/*
 * Tests how iron and snow balls lose health and when they leave the board. Each test loads a small
 * grid, keeps the special ball or its extension before anything can remove it, places balls beside
 * it and checks Health and Showing. Iron is worn by neighbours that go, snow by a ball placed next
 * to it. Where a colour group must burst first the test calls Settle; the snow tests assert
 * straight after placing, because snow reacts within the placement.
 */
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Specials;

public sealed class IronAndSnowTests
{
    [Fact]
    public void An_iron_ball_loses_one_health_per_placement_however_many_neighbours_go_and_breaks_below_zero()
    {
        using var board = new EffectBoard();
        // Row -1 starts at x = 1, so the reds are at (2, -1) and (3, -1), both touching the iron
        // at (2, 0), and the red placed at (4, -1) completes a group of three.
        board.Load("""
            G G i G G
             . R R . .
            """, "ballCount: 20\nlegend: i = Iron");
        var iron = board.Board.BallAt(2, 0);
        var extension = iron.GetComponent<IronBallViewExtension>()!;
        Assert.Equal(1, extension.Health);

        // Both reds below the iron go with the placed one: one health lost.
        board.Place(BallTypeNames.Red, 4, -1);
        board.Settle();
        Assert.Equal(0, extension.Health);
        Assert.True(iron.Showing);

        // This green joins the two at (0, 0) and (1, 0). The burst hits the iron at health 0,
        // which takes it below zero and removes it.
        board.Place(BallTypeNames.Green, 2, -1);
        board.Settle();
        Assert.False(iron.Showing);
    }

    [Fact]
    public void A_snow_ball_that_bursts_on_a_placement_wears_the_iron_ball_next_to_it_in_that_placement()
    {
        using var board = new EffectBoard();
        board.Load("G i s G", "ballCount: 20\nlegend: i = Iron\nlegend: s = Snow1");
        var iron = board.Board.BallAt(1, 0).GetComponent<IronBallViewExtension>()!;
        var snow = board.Board.BallAt(2, 0);

        // The cell (2, -1) touches both iron and snow. The iron ends at 0 and not lower, so it is
        // charged once, for the snow that burst.
        board.Place(BallTypeNames.Blue, 2, -1);

        Assert.False(snow.Showing);
        Assert.Equal(0, iron.Health);
    }

    [Fact]
    public void A_snow_ball_at_its_last_health_is_removed_with_its_hooks_and_the_drop_check()
    {
        using var board = new EffectBoard();
        board.Load("""
            G . s . G
             . . Y .
            """, "ballCount: 20\nlegend: s = Snow1");
        var snow = board.Board.BallAt(2, 0);
        // The yellow ball's upper neighbours are the snow at (2, 0) and the empty cell (3, 0), so
        // the snow alone holds it up.
        var hanging = board.Board.BallAt(3, -1);
        var exploded = new List<BallTypeId>();
        board.Destroy.onBallDestroyedWithoutDrop.AddListener((type, _) => exploded.Add(type));

        board.Place(BallTypeNames.Blue, 2, -1);

        Assert.False(snow.Showing);
        Assert.Contains(board.Type(BallTypeNames.Snow1), exploded);
        Assert.True(board.Drop.CheckBallWillBeDrop(hanging));
    }

    [Fact]
    public void A_snow_ball_with_more_flakes_takes_one_hit_per_flake()
    {
        using var board = new EffectBoard();
        board.Load("G s G", "ballCount: 20\nlegend: s = Snow3");
        var snow = board.Board.BallAt(1, 0).GetComponent<SnowBallViewExtension>()!;
        var melted = 0;
        snow.onHealthDecrease.AddListener(() => melted++);

        // Cells (1, -1) and (2, -1) both touch the snow. Two hits take Snow3 from 2 to 0, and at 0
        // it is still on the board; it needs a third to go.
        board.Place(BallTypeNames.Blue, 1, -1);
        board.Place(BallTypeNames.Purple, 2, -1);

        Assert.Equal(0, snow.Health);
        Assert.Equal(2, melted);
        Assert.True(snow.SceneObject.ActiveInHierarchy);
    }
}
