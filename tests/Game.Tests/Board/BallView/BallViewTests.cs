/*
 * Tests a single ball on the board: the cells it covers, its gray fade, its vibration, its reset
 * for pooling and its upright picture. The ball has its own transform, which fixes its place on
 * the board, and a child view that effects may shift or turn. Fades and vibration advance with the
 * host's frames, so the tests run a known number of frames and then read colour or position.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.BallView;

public sealed class BallViewTests
{
    [Fact]
    public void A_wide_ball_occupies_all_its_cells_and_centres_between_them()
    {
        using var board = new TestBoard();
        var level = board.Load("R A . . G", "ballCount: 5\nlegend: A = Alien");
        var alien = board.BallAt(1, 0);

        // The wide ball sits at (1,0), yet looking up any of these three cells must return that
        // same object.
        foreach (var cell in new[] { new GridPosition(1, 0), new GridPosition(2, 0), new GridPosition(2, -1) })
        {
            Assert.Same(alien, board.Board.GetBall(cell));
            Assert.True(level.CheckBallPlacedAtGridPosition(alien, cell));
        }

        Assert.False(level.CheckBallPlacedAtGridPosition(alien, new GridPosition(1, -1)));
        Assert.Equal(3, alien.AllLocalPositions.Length);
        // Relative to the ball, its cells lie at (0, 0), (1, 0) and (0.5, -YSpace). Their mean is
        // (0.5, -YSpace / 3).
        var centre = alien.CenterWorldPosition - alien.WorldPosition;
        Assert.Equal(0.5f, centre.X, 5);
        Assert.Equal(-level.YSpace / 3f, centre.Y, 5);
    }

    [Fact]
    public void Gray_tint_fades_over_its_time_and_a_new_fade_starts_from_the_current_colour()
    {
        using var board = new TestBoard();
        board.Load("R");
        var ball = board.BallAt(0, 0);
        ball.timeAnimGray = 0.5f;
        // Sets the normal colour at once, so the fade below has a known start.
        ball.SetGrayImmediately(false);

        ball.SetGray(true);
        // The fade takes 0.5 seconds, or 30 frames, so 15 frames give the midpoint of the two
        // colours. The way back gets 31, one spare for rounding.
        board.Host.RunFrames(15, 1f / 60f);
        var halfway = ball.spriteRenderer!.Color;
        Assert.Equal((ball.colorNormal.R + ball.colorGray.R) / 2f, halfway.R, 2);

        ball.SetGray(false);
        // Turning back must not jump: no frame has run, so the colour is still the halfway one.
        Assert.Equal(halfway, ball.spriteRenderer.Color);
        board.Host.RunFrames(31, 1f / 60f);
        Assert.Equal(ball.colorNormal, ball.spriteRenderer.Color);
    }

    [Fact]
    public void Vibration_moves_only_the_view_and_settles_back()
    {
        using var board = new TestBoard();
        board.Load("R");
        var ball = board.BallAt(0, 0);
        var before = ball.LocalPosition;

        ball.PlayAnimVibrate(new Vector2(3f, 0f));
        board.Host.RunFrame(1f / 60f);
        Assert.NotEqual(0f, ball.view!.LocalPosition.X);

        // No running routine means the vibration has ended; 600 frames is the limit for waiting.
        Assert.True(board.Host.RunUntil(() => board.Host.Routines.RunningCount == 0, 600));
        Assert.True(ball.view.LocalPosition.Length() < 0.01f);
        Assert.Equal(before, ball.LocalPosition);
    }

    [Fact]
    public void Pooling_resets_the_view_offset_and_an_inactive_ball_does_not_vibrate()
    {
        using var board = new TestBoard();
        board.Load("R");
        var ball = board.BallAt(0, 0);
        // Shifts the view by hand, so that the reset in Inactive has something to undo.
        ball.view!.LocalPosition = new Vector3(0.3f, 0f, 0f);

        ball.Inactive();
        Assert.Equal(Vector3.Zero, ball.view.LocalPosition);
        Assert.False(ball.Showing);
        ball.PlayAnimVibrate(Vector2.One);
        Assert.Equal(0, board.Host.Routines.RunningCount);

        ball.Active();
        Assert.True(ball.Showing);
    }

    [Fact]
    public void The_view_stays_upright_while_the_board_turns()
    {
        using var board = new TestBoard();
        board.Load("R");
        board.Board.storeTransform!.LocalRotation = 30f;
        // The turn is taken back during a frame, so the view's world rotation is right only after
        // one has run.
        board.Host.RunFrame(1f / 60f);
        Assert.Equal(0f, board.BallAt(0, 0).view!.Rotation, 4);
    }
}
