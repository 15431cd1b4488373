/*
 * Follows the banner that announces a level's target count, from Show to the end of its fade-out.
 * Banner creates the banner with its animation and writes each event it raises, most with the host
 * time, into one list, so a test can compare order and timing at once. The board supplies the
 * level and the host. Showing turns false when the timeline has run out, which is what the tests
 * wait for.
 */
using Engine;
using Game.Tests.Fixtures;
using GameComponents.GameView.CameraViews;

namespace Game.Tests.Play.Camera;

public sealed class IntroLevelTests
{
    private const float Step = 0.01f;

    /// <summary>
    /// The banner object is left inactive here, with its listeners attached, so nothing plays until
    /// a test calls Show. Times are formatted to two decimals to hide rounding from the small
    /// steps.
    /// </summary>
    private static (IntroLevel Intro, List<string> Calls) Banner(TestBoard board)
    {
        var banner = board.Host.CreateObject("Intro");
        banner.SetActive(false);
        var intro = banner.AddComponent<IntroLevel>();
        var animation = banner.AddComponent<IntroLevelAnimation>();
        animation.introLevel = intro;
        var calls = new List<string>();
        var host = board.Host;
        intro.actionSetText.AddListener(text => calls.Add("text " + text));
        intro.actionPlaySound.AddListener(() => calls.Add($"sound {host.Time.Time:0.00}"));
        intro.actionPlaySoundFadeOut.AddListener(() => calls.Add($"fade {host.Time.Time:0.00}"));
        intro.onDoneFadeOut.AddListener(() => calls.Add($"done {host.Time.Time:0.00}"));
        return (intro, calls);
    }

    [Fact]
    public void The_banner_shows_the_target_count_and_its_timeline_hides_it()
    {
        using var board = new TestBoard();
        // Three T cells and one R: the banner must count the three targets and leave the other
        // ball out.
        board.Load("T R T\n T");
        var (intro, calls) = Banner(board);

        intro.Show(board.Level);
        Assert.True(intro.Showing);
        Assert.True(board.Host.RunUntil(() => !intro.Showing, 300, Step));

        // The times are host times, so they match the timeline only because Show is called before
        // any frame has been run.
        Assert.Equal(["text 3", "sound 0.10", "fade 1.20", "done 1.50"], calls);
    }

    [Fact]
    public void The_banner_plays_again_on_the_next_level()
    {
        using var board = new TestBoard();
        board.Load("T R");
        var (intro, calls) = Banner(board);
        intro.Show(board.Level);
        board.Host.RunUntil(() => !intro.Showing, 300, Step);
        // Drops the first showing's entries, so the four counted below (text, sound, fade, done)
        // all belong to the second.
        calls.Clear();

        intro.Show(board.Level);
        Assert.True(board.Host.RunUntil(() => !intro.Showing, 300, Step));

        Assert.Equal(4, calls.Count);
        Assert.Equal("text 1", calls[0]);
    }

    [Fact]
    public void Showing_without_a_level_logs_an_error_and_shows_nothing()
    {
        using var board = new TestBoard();
        var (intro, calls) = Banner(board);
        // Must be in force before Show, which logs the error during the call.
        using var expected = board.Host.Log.ExpectError("Cannot Show Intro Level Without A Ball Level!");

        intro.Show(null);

        Assert.False(intro.Showing);
        Assert.Empty(calls);
        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Cannot Show Intro Level Without A Ball Level!"));
    }
}
