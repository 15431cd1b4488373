/*
 * Checks two components that decide whether a ball is a source ball: one by height above a line,
 * the other by identity with a target ball. Each test loads a small text board, adds a component
 * to the level's scene object and asks it about balls on that board. Two tests also put the same
 * question to the board's own rule, which works from the level record, and require equal answers
 * ball by ball.
 */
using Game.Tests.Fixtures;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace Game.Tests.Levels.SourceBalls;

public sealed class SourceBallDefineTests
{
    private const string Rows = """
        R B G Y
         R B G
        Y x R B
        """;

    private const string Header = "ballCount: 20\nlegend: x = Source";

    [Theory]
    [InlineData(3f, false)]
    [InlineData(3.5f, true)]
    [InlineData(2.9f, false)]
    public void A_ball_holds_from_the_top_only_when_strictly_above_the_line(float localY, bool holds)
    {
        using var board = new TestBoard();
        board.Load("R");
        var define = board.Level.SceneObject.AddComponent<SourceBallInTopDefine>();
        define.PositionY = 3f;
        var ball = board.BallAt(0, 0);
        ball.LocalPosition = ball.LocalPosition with { Y = localY };

        // The comparison is strict, so a ball at exactly 3 on a line of 3 does not hold, while 3.5
        // does.
        Assert.Equal(holds, define.CheckIsSourceBall(ball));
        Assert.Equal(3f, define.isBiggerThanY);
    }

    [Fact]
    public void The_top_line_agrees_with_the_board_rule_from_the_record()
    {
        using var board = new TestBoard();
        board.Load(Rows, Header);
        var define = board.Level.SceneObject.AddComponent<SourceBallInTopDefine>();
        define.PositionY = board.Board.CurrentData!.sourceBallData.Y;

        var plain = PlainBalls(board);
        // Both answers must occur among the plain balls; otherwise the agreement below could pass
        // with a component that gives one constant answer.
        Assert.Contains(plain, define.CheckIsSourceBall);
        Assert.Contains(plain, ball => !define.CheckIsSourceBall(ball));
        Assert.All(plain, ball => Assert.Equal(board.Board.IsSourceBall(ball), define.CheckIsSourceBall(ball)));
    }

    [Fact]
    public void The_target_ball_alone_holds_and_agrees_with_the_board_rule_from_its_position()
    {
        using var board = new TestBoard();
        board.Load(Rows, Header);
        var target = board.Board.Balls.First(ball => ball.LocalPosition.Y < 0f && ball.LocalPosition.X > 1f);
        var define = board.Level.SceneObject.AddComponent<SourceBallAtTargetBallDefine>();
        var data = board.Board.CurrentData!;
        data.sourceBallType = SourceBallType.TargetBall;
        // The two rules get their input separately: the record carries the type and a position,
        // the component a ball reference.
        data.sourceBallData = new System.Numerics.Vector2(target.LocalPosition.X, target.LocalPosition.Y);

        // With no target set the answer is false, not an exception.
        Assert.False(define.CheckIsSourceBall(target));
        define.Target = target;

        Assert.Same(target, define.targetBall);
        Assert.All(PlainBalls(board), ball =>
        {
            Assert.Equal(ReferenceEquals(ball, target), define.CheckIsSourceBall(ball));
            Assert.Equal(board.Board.IsSourceBall(ball), define.CheckIsSourceBall(ball));
        });
    }

    /// <summary>Balls whose type holds the board by itself are outside both definitions.</summary>
    private static List<BallView> PlainBalls(TestBoard board) =>
        [.. board.Board.Balls.Where(ball => !ball.ballTypeId!.HasAttribute<GameComponents.BallTypes.SourceBallAttribute>())];
}
