/*
 * Tests the screen cover frame by frame, and the loading text shown with its dots. A fade is asked
 * for on the instance object, which passes it to the enabled fader; that one raises the cover's
 * alpha to 1, idles, runs the change, waits for the check to return true, and then uncovers and
 * reports the end. The tests record alpha values and callback order while they run the frames
 * themselves.
 */
using Engine;
using GameComponents.ScreenFader;

namespace Game.Tests.Meta.ScreenFader;

public sealed class ScreenFaderTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly DogScreenFaderInstance _instance;
    private readonly DogScreenFader _fader;
    private readonly SpriteRenderer _cover;

    public ScreenFaderTests()
    {
        _instance = new DogScreenFaderInstance("fader", _host.Log);
        var faderObject = _host.CreateObject("Fader");
        faderObject.SetActive(false);
        var store = faderObject.CreateChild("Cover");
        _cover = store.AddComponent<SpriteRenderer>();
        _fader = faderObject.AddComponent<DogScreenFader>();
        // Alpha rises by 2 a second, so a full cover takes 0.5 seconds or 30 frames. The idle time
        // below is added after that.
        _fader.speedFade = 2f;
        _fader.minTimeIdle = 0.3f;
        _fader.views = [_cover];
        _fader.viewStore = store;
        _fader.dogScreenFaderInstance = _instance;
        faderObject.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fade_covers_waits_runs_the_change_waits_for_the_check_and_uncovers()
    {
        var alphas = new List<float>();
        var journal = new List<string>();
        var ready = false;
        var coveredSince = -1f;
        _instance.Fade(
            () =>
            {
                // The start of the cover is noted after a frame has ended. If the change ran in
                // that same frame, coveredSince would still be -1 and the printed time would be
                // more than a second, which the pattern below rejects.
                journal.Add($"middle after {_host.Time.Time - coveredSince:F2} s covered");
                Assert.Equal(1f, _cover.Color.A);
            },
            () => ready,
            () => journal.Add("done"));
        alphas.Add(_cover.Color.A);

        // The limit of 200 frames makes a fade that never ends fail in the checks below instead of
        // hanging the run.
        for (var i = 0; i < 200 && !journal.Contains("done"); i++)
        {
            _host.RunFrame(Frame);
            alphas.Add(_cover.Color.A);
            if (coveredSince < 0f && _cover.Color.A >= 1f)
            {
                coveredSince = _host.Time.Time;
            }

            // One entry means the change has run and the end has not. The check returns false
            // until now, so the cover cannot lift early.
            if (journal.Count == 1)
            {
                ready = true;
            }
        }

        Assert.Equal(0f, alphas[0]);
        var firstFull = alphas.IndexOf(1f);
        // The value just before full cover is near 29/30, about 0.97, which shows a gradual rise
        // and not a jump. The range of 29 to 31 frames leaves room for float rounding.
        Assert.InRange(alphas[firstFull - 1], 0.9f, 0.999f);
        Assert.InRange(firstFull, 29, 31);
        Assert.Matches(@"^middle after 0\.3\d s covered$", journal[0]);
        Assert.Equal("done", journal[1]);
        Assert.Equal(0f, alphas[^1]);
        Assert.False(_fader.viewStore!.ActiveSelf);
    }

    [Fact]
    public void A_fade_asked_for_during_a_fade_still_covers_its_own_change_and_leaves_the_screen_uncovered()
    {
        var middles = new List<float>();
        var done = 0;
        _instance.Fade(() => middles.Add(_cover.Color.A), () => true, () => done++);
        // After 20 of about 30 frames the first cover is still closing, so the second request
        // arrives before the first change has run.
        _host.RunFrames(20);
        _instance.Fade(() => middles.Add(_cover.Color.A), () => true, () => done++);

        Assert.True(_host.RunUntil(() => done == 2, 300), "the fades never ended");
        // One more frame lets the fader finish hiding the cover after the last callback.
        _host.RunFrame(Frame);

        Assert.Equal([1f, 1f], middles);
        Assert.Equal(0f, _cover.Color.A);
        Assert.False(_fader.viewStore!.ActiveSelf);
    }

    [Fact]
    public void Without_an_enabled_fader_the_change_runs_uncovered_and_the_fault_is_logged()
    {
        var lonely = new DogScreenFaderInstance("nobody", _host.Log);
        var journal = new List<string>();

        using (_host.Log.ExpectError("No screen fader is enabled"))
        {
            // With nobody to cover the screen, both callbacks run inside the call, so no frame is
            // needed before the check. A caller's change is therefore never lost.
            lonely.Fade(() => journal.Add("middle"), () => true, () => journal.Add("done"));
        }

        Assert.Equal(["middle", "done"], journal);
    }

    [Fact]
    public void The_loading_text_grows_its_dots_then_starts_again()
    {
        var textObject = _host.CreateObject("Loading");
        textObject.SetActive(false);
        var text = textObject.AddComponent<LoadingTextView>();
        text.defaultText = "Loading{0}";
        text.minDotCount = 1;
        text.maxDotCount = 3;
        text.deltaTimeUpdate = 0.1f;
        var shown = new List<string>();
        // Added before activation so that the first text is caught. Repeats of the same text are
        // skipped, which leaves the order of changes whatever the number of updates.
        text.actionSetText.AddListener(s =>
        {
            if (shown.Count == 0 || shown[^1] != s)
            {
                shown.Add(s);
            }
        });

        textObject.SetActive(true);
        // An update is due every 0.1 seconds or 6 frames, so 25 frames cover the step from three
        // dots back to one.
        _host.RunFrames(25);

        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading."], shown.Take(4));
    }
}
