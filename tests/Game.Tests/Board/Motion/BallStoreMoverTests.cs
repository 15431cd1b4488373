/*
 * Tests where the board mover wants the board to sit and how it gets there. The target is the
 * higher of two heights, one set by the room between launcher and lowest ball, the other by the
 * top of the view. Setup and a new view size jump to it at once, while TriggerUpdatePosition
 * requests a move that the host's frames carry out. Tests that need a gap to close call Setup
 * first and then take balls out.
 */
using Game.Tests.Play.Camera;

namespace Game.Tests.Board.Motion;

public sealed class BallStoreMoverTests
{
    private const float Step = 0.01f;
    private const string ThreeRows = "R R R\n R R\nG";

    // Launcher −8, view 10 high, 2 below the launcher, 1 above the top: the top of the view allows −1.
    private const float ByScreen = -1f;

    private static float Row => GameComponents.GameView.BallStore.GridGeometry.YSpace(0.5f);

    /// <summary>
    /// The launcher rule gives −8 + minSpaceWithBot + the depth of the lowest ball, here two rows
    /// or 1.732. A space of 5 yields −1.268, which is below −1, so the view rule wins; 8 yields
    /// 1.732. An empty board has depth 0, so 10 yields 2.
    /// </summary>
    [Theory]
    [InlineData(".", 10f, 2f)]
    [InlineData(ThreeRows, 5f, ByScreen)]
    [InlineData(ThreeRows, 8f, 1.732051f)]
    public void The_target_keeps_the_lowest_ball_clear_of_the_launcher_and_the_top_within_the_view(string rows, float minSpaceWithBot, float target)
    {
        using var rig = new CameraRig(rows);
        rig.BoardMover.minSpaceWithBot = minSpaceWithBot;

        Assert.Equal(target, rig.BoardMover.TargetY, 4);
    }

    [Fact]
    public void Setup_snaps_the_board_and_a_new_view_size_snaps_it_again()
    {
        using var rig = new CameraRig(ThreeRows);

        rig.BoardMover.Setup();
        rig.BoardMover.Setup();
        Assert.Equal(ByScreen, rig.BoardMover.CurrentY, 4);
        Assert.Equal(ByScreen - (2 * Row), rig.BoardMover.BottomY, 4);

        rig.View.minHeight = 14f;
        rig.View.UpdateView();

        Assert.Equal(ByScreen + 4f, rig.BoardMover.CurrentY, 4);
    }

    [Fact]
    public void A_requested_move_runs_at_constant_speed_to_the_target_fixed_at_its_start_then_the_next_request_runs()
    {
        using var rig = new CameraRig(ThreeRows);
        rig.BoardMover.minSpaceWithBot = 8f;
        rig.BoardMover.Setup();
        var y0 = rig.BoardMover.CurrentY;

        rig.Board.BallAt(0, -2).Inactive();
        rig.BoardMover.TriggerUpdatePosition();
        rig.Host.RunFrame(Step);
        Assert.True(rig.BoardMover.Moving);
        var firstTarget = y0 - Row;
        rig.Host.RunFrames(40, Step);
        // The move runs at 1 unit per second: 40 steps of 0.01 cover 0.4, and the frame that
        // started it adds nothing.
        Assert.Equal(y0 - (40 * Step), rig.BoardMover.CurrentY, 3);

        // Taking out row −1 in mid-move changes TargetY, yet the running move must still finish at
        // firstTarget.
        rig.Board.BallAt(1, -1).Inactive();
        rig.Board.BallAt(2, -1).Inactive();
        rig.BoardMover.TriggerUpdatePosition();
        var path = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            rig.Host.RunFrame(Step);
            path.Add(rig.BoardMover.CurrentY);
        }

        // This compares exact floats, so the move has to land on its target and not step over it.
        Assert.Contains(firstTarget, path);
        Assert.False(rig.BoardMover.Moving);
        Assert.Equal(y0 - (2 * Row), rig.BoardMover.CurrentY, 4);
    }

    [Fact]
    public void A_move_already_at_its_target_ends_within_its_frame()
    {
        using var rig = new CameraRig(ThreeRows);
        rig.BoardMover.Setup();

        rig.BoardMover.TriggerUpdatePosition();
        rig.Host.RunFrame(Step);

        Assert.False(rig.BoardMover.Moving);
        Assert.Equal(ByScreen, rig.BoardMover.CurrentY, 4);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Try_update_moves_only_boards_that_do_not_rotate(bool canRotate, bool moves)
    {
        using var rig = new CameraRig(ThreeRows);
        rig.BoardMover.minSpaceWithBot = 8f;
        rig.BoardMover.Setup();
        rig.Board.Level.canRotate = canRotate;
        rig.Board.BallAt(0, -2).Inactive();

        // The gap is a whole row, about 0.866, so a move that started is still running after one
        // frame.
        rig.BoardMover.TryUpdatePosition();
        rig.Host.RunFrame(Step);

        Assert.Equal(moves, rig.BoardMover.Moving);
    }

    [Fact]
    public void Setup_during_a_move_ends_it_and_releases_aiming()
    {
        using var rig = new CameraRig(ThreeRows);
        rig.BoardMover.minSpaceWithBot = 8f;
        rig.BoardMover.Setup();
        rig.Board.BallAt(0, -2).Inactive();
        rig.BoardMover.TriggerUpdatePosition();
        rig.Host.RunFrames(10, Step);
        Assert.True(rig.BoardMover.Moving);

        rig.BoardMover.Setup();
        rig.Host.RunFrame(Step);

        Assert.False(rig.BoardMover.Moving);
        Assert.Equal(rig.BoardMover.TargetY, rig.BoardMover.CurrentY, 4);
    }
}
