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
        board.Board.Setup(BallLevelDataFormat.FromJson("""
            {"ballCount":9,"requireTargetRecuse":2,"sourceBallType":1,"sourceBallData":{"x":1,"y":-2},"ballsData":[
              {"position":{"x":0.25,"y":0},"ballTypeId":"Red"},
              {"position":{"x":1.5,"y":-0.75},"ballTypeId":"Ruby"},
              {"position":{"x":2,"y":0}},
              {"position":{"x":3,"y":0},"ballTypeId":"Blue"}]}
            """));

        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Cannot Find Ball Template With ID:Ruby At: (1.5, -0.75)"));
        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Cannot Find Ball Template With ID: At: (2, 0)"));
        Assert.Equal(["Red", "Blue"], board.Board.Balls.Select(b => b.ballTypeId!.Id));
        Assert.Equal(0.25f, board.Board.Balls[0].LocalPosition.X);
        Assert.Equal((9, 2, SourceBallType.TargetBall), (board.Level.BallCount, board.Level.RequireTargetRecuse, board.Level.SourceBallType));
        Assert.Equal(new System.Numerics.Vector2(1f, -2f), board.Level.SourceBallData);
    }
}
