/*
 * Tests three small views around the launcher: the ball counter, the tutorial hint and the
 * highlight circle. The counter is checked through its text and colour events, the hint through
 * its object's active state, and the highlight through its alpha as frames pass.
 */
using Engine;
using Game.Tests.Fixtures;
using GameComponents.GameView.Canon;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Game.Tests.Play.Canon;

public sealed class CanonSmallViewTests
{
    private static readonly Color Normal = Color.White;
    private static readonly Color Low = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// The warning starts at 5 and includes 0, while 6 is still normal. With an empty board even 5
    /// keeps the normal colour, so both the count and the board decide.
    /// </summary>
    [Theory]
    [InlineData(6, "R", false)]
    [InlineData(5, "R", true)]
    [InlineData(0, "R", true)]
    [InlineData(5, ".", false)]
    public void The_counter_shows_the_number_and_warns_when_few_balls_are_left_on_a_live_board(int ball, string rows, bool warned)
    {
        using var board = new TestBoard();
        board.Load(rows);
        var counter = board.Host.CreateObject("Counter").AddComponent<CanonTextView>();
        counter.ballStoreView = board.Board;
        counter.colorNormal = Normal;
        counter.colorLowBall = Low;
        // Both start as null, so a counter that raises no event fails the checks.
        string? text = null;
        Color? color = null;
        counter.actionSetString.AddListener(value => text = value);
        counter.actionSetColor.AddListener(value => color = value);

        counter.SetBall(ball);

        Assert.Equal(ball.ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.Equal(warned ? Low : Normal, color);
    }

    /// <summary>
    /// The level must equal the configured one; being past it, as 4 is past 3, leaves the hint
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(4, 3, false)]
    public void The_launcher_hint_shows_on_its_level_only_until_hidden(int levelIndex, int levelShowTutorial, bool shown)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var levelIndexView = new SavedDataIntObject("currentLevelIndex", host.Log);
        levelIndexView.sourceData.objTarget = new BinaryDataStorage("Storage", DataFolder.InMemory(), host.Log, host.WallClock);
        levelIndexView.Value = levelIndex;
        var hint = host.CreateObject("Hint");
        var tutorial = host.CreateObject("Tutorial").AddComponent<CanonTutorialView>();
        tutorial.currentLevelIndexView = levelIndexView;
        tutorial.levelShowTutorial = levelShowTutorial;
        tutorial.tutorialView = hint;

        tutorial.TriggerTryShowTutorial();
        Assert.Equal(shown, hint.ActiveSelf);

        // Runs in both cases, so hiding a hint that is already hidden must also work.
        tutorial.HideTutorial();
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void The_highlight_fades_in_over_a_second_and_vanishes_at_once()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var circle = host.CreateObject("Circle");
        circle.SetActive(false);
        var highlight = circle.AddComponent<NextBallCircleView>();
        highlight.material = circle.AddComponent<SpriteRenderer>();
        circle.SetActive(true);

        highlight.SetActive(true);
        host.RunFrames(15, 1f / 30f);
        // Fifteen frames of 1/30 make half a second. The tolerance of 0.04 is slightly more than
        // the 0.033 gained in one frame.
        Assert.Equal(0.5f, highlight.Alpha, 0.04f);
        host.RunFrames(30, 1f / 30f);
        // After 1.5 seconds in total the alpha must be exactly 1, so it stops at full and does not
        // overshoot.
        Assert.Equal(1f, highlight.Alpha);

        highlight.SetActive(false);
        // One frame is enough for zero, since there is no fade on the way out.
        host.RunFrame(1f / 30f);
        Assert.Equal(0f, highlight.Alpha);
    }
}
