/*
 * Tests the hint that greys out the balls not matching the one ready to shoot. The rule is a
 * component added to the level's scene object, and TriggerBallReadyChanged tells it the ready
 * type, or null for none. The tint then moves over several frames, so tests run the host before
 * reading colours. Grays turns the board into one flag per ball, from left to right.
 */
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Play.Canon;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace Game.Tests.Levels.SourceBalls;

public sealed class ReadyBallHintTests
{
    private const string Rows = "R B x";
    private const string Header = "ballCount: 20\nlegend: x = RedBlue";

    [Fact]
    public void Only_balls_of_the_ready_type_itself_stay_in_colour()
    {
        using var board = new TestBoard();
        var level = board.Load(Rows, Header);
        level.SceneObject.AddComponent<ChangeColorBallSameBallReady>();

        level.TriggerBallReadyChanged(board.Board, board.Type(BallTypeNames.Red));
        board.Host.RunFrames(30);

        // The RedBlue ball at the right turns grey although it contains red: only the exact type
        // matches.
        Assert.Equal([false, true, true], Grays(board));
    }

    [Fact]
    public void No_ready_ball_returns_every_ball_to_its_normal_tint()
    {
        using var board = new TestBoard();
        var level = board.Load(Rows, Header);
        level.SceneObject.AddComponent<ChangeColorBallSameBallReady>();
        // Greys the red and two-tone balls first, so that the return to normal below has something
        // to undo.
        level.TriggerBallReadyChanged(board.Board, board.Type(BallTypeNames.Blue));
        board.Host.RunFrames(30);

        level.TriggerBallReadyChanged(board.Board, null);
        board.Host.RunFrames(30);

        Assert.Equal([false, false, false], Grays(board));
    }

    [Fact]
    public void The_tint_changes_gradually()
    {
        using var board = new TestBoard();
        var level = board.Load(Rows, Header);
        level.SceneObject.AddComponent<ChangeColorBallSameBallReady>();
        var blue = board.BallAt(1, 0);

        level.TriggerBallReadyChanged(board.Board, board.Type(BallTypeNames.Red));
        board.Host.RunFrames(5);

        var tint = blue.spriteRenderer!.Color;
        // After 5 frames the red channel must have left the normal value without reaching the grey
        // one. The margin of 0.01 rules out a tint that has barely moved or almost arrived.
        Assert.InRange(tint.R, blue.colorGray.R + 0.01f, blue.colorNormal.R - 0.01f);
    }

    [Fact]
    public void A_level_without_the_rule_shows_no_tint()
    {
        using var board = new TestBoard();
        var level = board.Load(Rows, Header);

        // The same trigger as in the first test, but without the component, so the greying must
        // come from the rule and not from the level itself.
        level.TriggerBallReadyChanged(board.Board, board.Type(BallTypeNames.Red));
        board.Host.RunFrames(30);

        Assert.Equal([false, false, false], Grays(board));
    }

    [Fact]
    public void Shooting_the_launcher_empty_clears_the_hint()
    {
        using var rig = new CanonRig("R B");
        var store = rig.Effects.Store;
        var level = store.BallLevel!;
        level.SceneObject.AddComponent<ChangeColorBallSameBallReady>();
        // Connected before Setup, so that the first ready ball already reaches the level.
        rig.Canon.OnBallWillBePopChanged += () => level.TriggerBallReadyChanged(store, rig.Canon.GetColorWillBePop());
        rig.Setup(1, 1);
        rig.Host.RunFrames(30);
        // Proves that a hint was showing before the shot; otherwise the final check would also
        // pass if nothing had ever turned grey.
        Assert.Contains(true, Grays(store));

        rig.Canon.PopBall();
        rig.Host.RunFrames(30);

        Assert.Equal([false, false], Grays(store));
    }

    private static bool[] Grays(TestBoard board) => Grays(board.Board);

    /// <summary>
    /// Sorting by x makes the flags follow the text row, whatever order the store keeps its balls
    /// in.
    /// </summary>
    private static bool[] Grays(BallStoreView store) =>
        [.. store.Balls.OrderBy(ball => ball.LocalPosition.X).Select(IsGray)];

    /// <summary>
    /// Colours are compared exactly, so a tint still on its way throws and is not mistaken for
    /// either state. A test that calls this too early therefore fails with the ball's name.
    /// </summary>
    private static bool IsGray(BallView ball) => ball.spriteRenderer!.Color == ball.colorGray
        ? true
        : ball.spriteRenderer.Color == ball.colorNormal ? false : throw new InvalidOperationException($"{ball.Name} is between tints");
}
