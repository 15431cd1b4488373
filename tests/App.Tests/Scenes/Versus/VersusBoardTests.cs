/*
 * Tests one versus board on its own, stepped by hand without a match around it. The constructor
 * brings it to a settled round in play, and as xUnit makes a new instance for each test, every
 * test starts from that same seeded state. Tests then shoot, pour in junk or destroy balls
 * directly, step until the board settles and read the cells back. Cell turns ball positions into
 * grid rows, where row 0 is the first top row, rows below it are negative and junk rows above it
 * are positive.
 */
using App.Art;
using App.Composition;
using App.Scenes.Versus;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Versus;
using Tests.Shared.Hosting;

namespace App.Tests.Scenes.Versus;

public sealed class VersusBoardTests : IDisposable
{
    private readonly GameHost _window = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(1280, 720) });
    private readonly VersusBoardHost _board;

    public VersusBoardTests()
    {
        var root = AppRoot.Create(_window);
        _board = VersusBoardHost.Create(root.Catalog, new VersusArt(), "Board under test");
        _board.StartRound(seed: 21);

        // As in a match: the countdown covers the level's intro, then the round is on.
        Step(VersusRules.Standard.CountdownFrames);
        _board.BeginPlay();
        RunUntilSettled();
    }

    [Fact]
    public void A_round_starts_with_six_full_rows_under_a_top_line_that_only_its_first_row_holds()
    {
        var cells = Cells();

        // Rows 0 to -5 must be full. With 11 cells in the even rows and 10 in the odd ones, that
        // is 3 × 11 + 3 × 10 = 63 balls.
        Assert.Equal(Enumerable.Range(0, 6).Sum(row => VersusRows.CellCount(-row)), cells.Count);
        Assert.Equal(Enumerable.Range(-5, 6).Reverse(), cells.Select(cell => cell.Y).Distinct().OrderDescending());
        var board = _board.Parts.Board.Board;
        // Source balls are the ones that hold the rest up. The test runs both ways: each ball at
        // height 0 is one, and no other ball is.
        Assert.All(board.ActiveBalls, ball => Assert.Equal(ball.LocalPosition.Y == 0f, board.IsSourceBall(ball)));
    }

    [Fact]
    public void Balls_dropped_beyond_two_a_shot_go_to_the_opponent()
    {
        // The shot pops the second row, leaving the four rows below it unheld.
        var board = _board.Parts.Board;
        // Copied to a list before anything is destroyed, because ActiveBalls changes as balls go.
        var secondRow = board.Board.ActiveBalls.Where(ball => Cell(ball).Y == -1).ToList();
        var below = board.Board.ActiveBalls.Count(ball => Cell(ball).Y < -1);
        // No ball is fired. The launcher's pop event is raised by hand and the row goes straight
        // to Destroy, which makes the outcome independent of aiming.
        _board.Parts.Launcher.onBallPop.Invoke(secondRow[0]);
        board.Destroy.AddToDestroy(secondRow);

        RunUntilSettled();

        // Rows -2 to -5 fall. At 11, 10, 11 and 10 cells that is 42 balls, and with two free drops
        // 40 go to the opponent.
        Assert.Equal(below - VersusRules.Standard.FreeDropsPerShot, _board.TakeOutgoingJunk());
        // Taking the junk empties the account, so the same drops cannot be sent twice.
        Assert.Equal(0, _board.TakeOutgoingJunk());
    }

    [Fact]
    public void Junk_comes_in_as_whole_rows_at_the_top_after_the_players_next_shot_and_the_rest_waits()
    {
        var before = Cells();
        var frame = _board.Parts.Board.Board.storeTransform!;
        var ceiling = _board.Parts.Board.Board.TopPositionY;
        _board.ReceiveJunk(35);
        Step(120);
        // Waiting alone brings nothing in; the junk needs a shot by the player.
        Assert.Equal(before.Count, Cells().Count);

        Shoot(aim: -6000);

        // Rows 1 (odd, 10 cells), 2 (11) and 3 (10) take 31 balls; 4 more wait for a row of 11.
        var after = Cells();
        Assert.Equal(4, _board.PendingJunk);
        Assert.Equal(31, after.Count(cell => cell.Y > 0));
        Assert.Equal([3, 2, 1], after.Where(cell => cell.Y > 0).Select(cell => cell.Y).Distinct().OrderDescending());
        // The frame slides down by one row height for each new row, which keeps the new top row at
        // the ceiling height noted before the junk came.
        Assert.Equal(-3 * GridGeometry.YSpace(0.5f), frame.LocalPosition.Y, 0.0001f);
        var top = _board.Parts.Board.Board.ActiveBalls.Max(ball => ball.WorldPosition.Y);
        Assert.Equal(ceiling, top, 0.0001f);
        // The holding role moves up with the top: row 3 now holds the board, and the old row 0 is
        // an ordinary row.
        Assert.All(_board.Parts.Board.Board.ActiveBalls, ball => Assert.Equal(Cell(ball).Y == 3, _board.Parts.Board.Board.IsSourceBall(ball)));
    }

    [Fact]
    public void A_board_pushed_past_its_lose_line_loses_and_takes_no_more_input()
    {
        // 200 balls are worth 19 whole rows: nine pairs of 10 and 11 make 189, and one more row of
        // 10 makes 199.
        _board.ReceiveJunk(200);
        _board.Step(new VersusInput(4000, VersusButtons.Shoot));
        Assert.Equal(1, _board.Side.Shots);
        // The limit of 600 steps turns a board that does not lose into a failed assert instead of
        // an endless loop.
        for (var i = 0; i < 600 && !_board.Lost; i++)
        {
            _board.Step(default);
        }

        Assert.True(_board.Lost);
        Assert.True(_board.Parts.Board.Board.ActiveBalls.Min(ball => ball.WorldPosition.Y) < VersusSettings.LoseLineY);
        var shots = _board.Side.Shots;
        _board.Step(new VersusInput(0, VersusButtons.Shoot));
        Step(30);
        Assert.Equal(shots, _board.Side.Shots);
    }

    [Fact]
    public void A_board_shot_clear_gets_fresh_rows_at_once()
    {
        var board = _board.Parts.Board;
        _board.Parts.Launcher.onBallPop.Invoke(board.Board.ActiveBalls[0]);
        // The spread passes a copy, so destroying balls does not change the list being worked
        // through.
        board.Destroy.AddToDestroy([.. board.Board.ActiveBalls]);

        RunUntilSettled();

        Assert.Equal(Enumerable.Range(1, VersusRules.Standard.RowsWhenCleared).Sum(VersusRows.CellCount), Cells().Count);
    }

    [Fact]
    public void Every_reference_of_the_boards_scene_is_set_but_the_level_pieces_a_versus_board_has_no_use_for()
    {
        // Looks through the board's loaded scenes and its persistent scene, skipping components
        // that come from the engine's own assembly. The list below is exact: a newly empty
        // reference fails the test, and so does one of these being filled.
        var empty = ReferenceAudit.FindEmptyReferences(
            _board.Host.Scenes.LoadedScenes.Append(_board.Host.Scenes.PersistentScene).SelectMany(scene => scene.RootObjects),
            component => component.GetType().Assembly != typeof(Component).Assembly);

        // No power, no boosters, no banner: the level controller reads each of them only when there is one;
        // the board is pinned at the top of the view, so it has no mover; and the match's words stand
        // between the boards, so the view keeps no room for a HUD along its top.
        Assert.Equal(
            [
                "Level Controller: GameView.ballStoreMover",
                "Level Controller: GameView.bombDestroyCheckerView",
                "Level Controller: GameView.effectAddBallInRing",
                "Level Controller: GameView.effectBuffBallCount",
                "Level Controller: GameView.introLevel",
                "Level Controller: GameView.magicView",
                "Main Camera: RefitOnResize.hudCanvas",
            ],
            empty.Order());
    }

    public void Dispose()
    {
        _board.Dispose();
        _window.Dispose();
    }

    /// <summary>
    /// Uses the position local to the moving frame, so a ball keeps its row number when the board
    /// slides down. The 0.5 must match the one given to YSpace above.
    /// </summary>
    private static GridPosition Cell(BallView ball) => GridGeometry.LocalToGrid(ball.LocalPosition, 0.5f);

    private List<GridPosition> Cells() => [.. _board.Parts.Board.Board.ActiveBalls.Select(Cell)];

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _board.Step(default);
        }
    }

    /// <summary>
    /// Steps without input until the board is settled and the player has control again, for at most
    /// 600 steps.
    /// </summary>
    private void RunUntilSettled()
    {
        for (var i = 0; i < 600 && !(_board.Side.Settled && _board.Parts.Controller.UserControlling); i++)
        {
            _board.Step(default);
        }

        Assert.True(_board.Side.Settled, "the board never settled");
    }

    /// <summary>
    /// Aims for one step before pressing, then checks that the press counted as exactly one shot.
    /// The two steps that follow keep the wait from ending on the settled state the board had
    /// before the shot.
    /// </summary>
    private void Shoot(short aim)
    {
        var shots = _board.Side.Shots;
        _board.Step(new VersusInput(aim, VersusButtons.None));
        _board.Step(new VersusInput(aim, VersusButtons.Shoot));
        Assert.Equal(shots + 1, _board.Side.Shots);
        Step(2);
        RunUntilSettled();
    }
}
