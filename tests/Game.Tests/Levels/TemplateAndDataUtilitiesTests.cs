/*
 * Passes level records to the test board's Setup and checks what is built and what is logged. Bad
 * parts are dealt with one by one: an unusable ball, rotation centre or set of thresholds is
 * logged and left out while the rest of the level stands. A record over the size limits is the
 * exception and is refused whole. Tests that cause an error announce it with ExpectError before
 * calling Setup.
 */
using Engine;
using Game.Tests.Fixtures;
using GameComponents.Levels;

namespace Game.Tests.Levels;

public sealed class TemplateAndDataUtilitiesTests
{
    [Fact]
    public void Unknown_identifiers_are_logged_and_skipped_and_positions_kept_as_written()
    {
        using var board = new TestBoard();
        using var expected = board.Host.Log.ExpectError("Cannot Find Ball Template With ID:");
        // The third ball has no ballTypeId, so its message shows nothing after the ID. The x of
        // 0.25 lies off the whole and half columns, to show that Setup does not snap positions.
        board.Board.Setup(BallLevelDataFormat.FromJson("""
            {"ballCount":9,"requireTargetRecuse":2,"sourceBallType":1,"sourceBallData":{"x":1,"y":-2},"ballsData":[
              {"position":{"x":0.25,"y":0},"ballTypeId":"Red"},
              {"position":{"x":1.5,"y":-0.75},"ballTypeId":"Ruby"},
              {"position":{"x":2,"y":0}},
              {"position":{"x":3,"y":0},"ballTypeId":"Blue"}]}
            """));

        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Cannot Find Ball Template With ID:Ruby At: (1.5, -0.75)"));
        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Cannot Find Ball Template With ID: At: (2, 0)"));
        // The balls that remain keep the order of the record.
        Assert.Equal(["Red", "Blue"], board.Board.Balls.Select(b => b.ballTypeId!.Id));
        Assert.Equal(0.25f, board.Board.Balls[0].LocalPosition.X);
        Assert.Equal((9, 2, SourceBallType.TargetBall), (board.Level.BallCount, board.Level.RequireTargetRecuse, board.Level.SourceBallType));
        Assert.Equal(new System.Numerics.Vector2(1f, -2f), board.Level.SourceBallData);
    }

    [Theory]
    [InlineData(1e8f, 0f)]
    [InlineData(-1e8f, 0f)]
    [InlineData(0f, -1e8f)]
    [InlineData(0f, 1e8f)]
    [InlineData(40f, 0f)]
    [InlineData(0f, -500f)]
    public void A_ball_off_a_sane_board_is_logged_and_the_rest_is_built(float x, float y)
    {
        // The bad ball sits between two good ones, so the test also shows that building goes on
        // after it.
        using var board = new TestBoard();
        var data = new BallLevelDataFormat
        {
            ballCount = 5,
            ballsData =
            [
                new() { position = new(0f, 0f), ballTypeId = "Red" },
                new() { position = new(x, y), ballTypeId = "Blue" },
                new() { position = new(1f, 0f), ballTypeId = "Green" },
            ],
        };

        using (board.Host.Log.ExpectError("Ball Outside The Board Is Left Out: "))
        {
            board.Board.Setup(data);
        }

        // Formatted with the invariant culture so the expected text has the same decimal point and
        // exponent on a machine with other regional settings.
        var message = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Ball Outside The Board Is Left Out: ID:Blue At: ({x}, {y})");
        Assert.True(board.Host.Log.Contains(LogLevel.Error, message));
        Assert.Equal(["Red", "Green"], board.Board.Balls.Select(b => b.ballTypeId!.Id));
        Assert.Equal(5, board.Level.BallCount);
    }

    [Theory]
    [InlineData(4.5f, -3f, false)]
    [InlineData(1e8f, 0f, true)]
    [InlineData(0f, -3e38f, true)]
    public void A_rotation_centre_off_the_board_is_logged_and_the_origin_used(float x, float y, bool ignored)
    {
        using var board = new TestBoard();
        var data = new BallLevelDataFormat { canRotate = true, rotateCenter = new(x, y), ballCount = 5, ballsData = [new() { position = new(0f, 0f), ballTypeId = "Red" }] };

        if (ignored)
        {
            // Declared only in the case that should log; the accepted centre takes the other
            // branch without expecting an error.
            using var expected = board.Host.Log.ExpectError("Rotate Center Outside The Board Is Ignored: ");
            board.Board.Setup(data);
        }
        else
        {
            board.Board.Setup(data);
        }

        // An ignored centre falls back to the origin, and the single ball is built either way.
        Assert.Equal(ignored ? System.Numerics.Vector2.Zero : new System.Numerics.Vector2(x, y), board.Level.RotateCenter);
        Assert.Equal(ignored, board.Host.Log.Contains(LogLevel.Error, "Rotate Center Outside The Board Is Ignored: "));
        Assert.Single(board.Board.Balls);
    }

    [Fact]
    public void Several_balls_on_one_cell_keep_the_first_and_log_the_rest()
    {
        using var board = new TestBoard();
        // The first of 4,000 balls at the origin is Red and stays; the other 3,999 are Blue and
        // are dropped.
        var copies = Enumerable.Range(0, 4_000).Select(i => new BallData { position = new(0f, 0f), ballTypeId = i == 0 ? "Red" : "Blue" });
        var data = new BallLevelDataFormat
        {
            ballCount = 5,
            ballsData = [.. copies, new() { position = new(0.1f, 0.05f), ballTypeId = "Green" }, new() { position = new(0f, 0f), ballTypeId = "Star" }, new() { position = new(0f, 0f), ballTypeId = "Star" }],
        };

        using (board.Host.Log.ExpectError("Ball On A Taken Cell Is Left Out: "))
        {
            board.Board.Setup(data);
        }

        // The two beyond the 3,999 copies are Green and the second Star. Green lies slightly off
        // the origin but still falls on the same cell. The first Star is kept beside Red, so a
        // Star does not compete with an ordinary ball for a cell, only with another Star.
        Assert.Equal(3_999 + 2, board.Host.Log.Count(LogLevel.Error, "Ball On A Taken Cell Is Left Out: ID:"));
        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Ball On A Taken Cell Is Left Out: ID:Green At: (0.1, 0.05)"));
        Assert.Equal(["Red", "Star"], board.Board.Balls.Select(b => b.ballTypeId!.Id));
    }

    /// <summary>
    /// Each case breaks one limit only. With columns at 1 a row holds 11 balls, so 5,001 balls fill
    /// 455 rows, under the row limit. With columns at 0 a row holds one ball, so 501 rows hold 501
    /// balls, under the ball limit.
    /// </summary>
    [Theory]
    [InlineData(LevelLimits.MaxBalls + 1, 1, "Level Too Big: 5001 balls, at most 5000 are allowed")]
    [InlineData(LevelLimits.MaxRows + 1, 0, "Level Too Big: its balls span 501 rows, at most 500 are allowed")]
    public void A_record_over_the_size_limit_is_refused(int rows, int columns, string message)
    {
        using var board = new TestBoard();
        var ySpace = MathF.Sqrt(3f) / 2f;
        var balls = new List<BallData>();
        // Both loops go on while the count is at most MaxBalls, so the list stops at one ball over
        // the limit.
        for (var row = 0; row < rows && balls.Count <= LevelLimits.MaxBalls; row++)
        {
            for (var column = 0; column <= columns * 10 && balls.Count <= LevelLimits.MaxBalls; column++)
            {
                // Odd rows shift by half a ball and rows lie √3 / 2 apart, so the balls land on
                // separate cells and no other rule steps in.
                balls.Add(new BallData { position = new(column - (row % 2 * 0.5f), -row * ySpace), ballTypeId = "Red" });
            }
        }

        using (board.Host.Log.ExpectError("Level Too Big: "))
        {
            board.Board.Setup(new BallLevelDataFormat { ballCount = 5, ballsData = balls });
        }

        Assert.True(board.Host.Log.Contains(LogLevel.Error, message));
        // Nothing is built, not even the part that would have fitted.
        Assert.Empty(board.Board.Balls);
    }

    [Fact]
    public void A_record_at_the_size_limit_is_built()
    {
        using var board = new TestBoard();
        var ySpace = MathF.Sqrt(3f) / 2f;
        // One ball in each of exactly MaxRows rows, at x 1 or 0.5, so the limit itself is shown to
        // be allowed.
        var balls = Enumerable.Range(0, LevelLimits.MaxRows)
            .Select(row => new BallData { position = new(row % 2 * -0.5f + 1f, -row * ySpace), ballTypeId = "Red" })
            .ToList();

        board.Board.Setup(new BallLevelDataFormat { ballCount = 5, ballsData = balls });

        // Looks for errors of any kind, since a ball dropped for another reason would also spoil
        // the case.
        Assert.DoesNotContain(board.Host.Log.Snapshot(), entry => entry.Level == LogLevel.Error);
        Assert.Equal(LevelLimits.MaxRows, board.Board.Balls.Length);
    }

    /// <summary>
    /// Usable thresholds number one to three, rise and are not negative; a value above 1, such as
    /// 1.3, is accepted. An empty array is logged as an error like the other bad ones.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.45f, 0.8f, 1.3f }, false)]
    [InlineData(new[] { 0.6f }, false)]
    [InlineData(new[] { 0.8f, 0.45f }, true)]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f, 0.4f }, true)]
    [InlineData(new[] { -0.2f, 0.5f }, true)]
    [InlineData(new float[0], true)]
    public void A_level_takes_the_star_thresholds_of_its_record_unless_they_cannot_be_used(float[] stars, bool ignored)
    {
        using var board = new TestBoard();
        var data = new BallLevelDataFormat { ballCount = 5, ballsData = [new() { position = new(0f, 0f), ballTypeId = "Red" }], starsPercent = stars };

        // A using statement accepts null and does nothing with it, so the valid rows run without
        // an expected error.
        using (ignored ? board.Host.Log.ExpectError("Stars Percent Is Ignored: ") : null)
        {
            board.Board.Setup(data);
        }

        // The test board's level template has no thresholds of its own.
        Assert.Equal(ignored ? [] : stars, board.Level.StarsPercent);
        Assert.Equal(ignored, board.Host.Log.Contains(LogLevel.Error, "Stars Percent Is Ignored: "));
    }

}
