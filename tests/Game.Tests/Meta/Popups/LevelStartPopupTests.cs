/*
 * Follows a level from its start popup to play behind the screen cover, and checks how the back
 * buttons open and close the quit question. The constructor builds a fader and a popup manager
 * with three popups, all on one host. The popup gets the fader through a shared instance object
 * and the running level through another, so a test controls when the cover may lift by setting the
 * level there. Input tests press a key or button and run a frame for the back helper to act on it.
 */
using Engine;
using GameComponents.ButtonBackHelper;
using GameComponents.GameView.LevelController;
using GameComponents.Popups.PopupConfirmQuit;
using GameComponents.Popups.PopupGameResult.StarView;
using GameComponents.Popups.PopupOpenLevel;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using Packs.Popup;

namespace Game.Tests.Meta.Popups;

public sealed class LevelStartPopupTests : IDisposable
{
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly PopupEvent _channel;
    private readonly PopupManager _manager;
    private readonly PopupOpenLevel _popup;
    private readonly List<StarView> _stars = [];
    private readonly GameViewInstanceObject _levels;
    private readonly DogScreenFader _fader;
    private string _levelText = string.Empty;

    public LevelStartPopupTests()
    {
        Packs.PackServices.Register(_host);
        _channel = new PopupEvent("popups", _host.Log);
        _levels = new GameViewInstanceObject("levels", _host.Log);
        var faderInstance = new DogScreenFaderInstance("fader", _host.Log);
        var faderObject = _host.CreateObject("Fader");
        faderObject.SetActive(false);
        _fader = faderObject.AddComponent<DogScreenFader>();
        // Fades are kept short: at speed 10 the cover closes in about a tenth of a second, or six
        // frames, and opens again without an idle time. The frame counts in the tests depend on
        // this.
        _fader.speedFade = 10f;
        _fader.minTimeIdle = 0f;
        _fader.dogScreenFaderInstance = faderInstance;
        faderObject.SetActive(true);

        var managerObject = _host.CreateObject("Popups");
        // Kept inactive until the slots, the manager and the back helper are set up, so they start
        // together with their fields filled.
        managerObject.SetActive(false);
        var popupObject = managerObject.CreateChild("Level Start");
        _popup = popupObject.AddComponent<PopupOpenLevel>();
        _popup.gameViewInstanceObject = _levels;
        // The popup holds the instance object and not the fader itself. The fader is given the
        // same instance before it is activated, which is how a fade asked for by the popup reaches
        // it.
        _popup.screenFader = new InterfaceObject<IScreenFader>(_host.Log) { objTarget = faderInstance };
        _popup.actionSetLevel.AddListener(text => _levelText = text);
        for (var i = 0; i < 3; i++)
        {
            var slot = popupObject.CreateChild("Star" + i);
            var star = slot.AddComponent<StarView>();
            star.starOn = slot.CreateChild("On");
            _stars.Add(star);
        }

        _popup.starViews = _stars;
        managerObject.CreateChild("Quit").AddComponent<PopupConfirmQuit>();
        managerObject.CreateChild("Settings").AddComponent<Settings>();
        _manager = managerObject.AddComponent<PopupManager>();
        _manager.popupEvent = _channel;
        managerObject.AddComponent<ButtonBackHelper>().popupEvent = _channel;
        managerObject.SetActive(true);
        _host.RunFrame(1f / 60f);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void The_popup_shows_the_level_number_from_one_and_at_most_as_many_stars_as_it_has_slots(int stored, int lit)
    {
        // The arguments are the stored stars, the level index and the play action. Index 0 is
        // shown as 1, and the star count is held between 0 and the three slots, so 5 lights 3 and
        // -1 lights none.
        _popup.Open(stored, 0, null);

        Assert.True(_popup.Showing);
        Assert.Equal("1", _levelText);
        Assert.Equal(lit, _stars.Count(star => star.starOn!.ActiveSelf));
    }

    [Fact]
    public void Opening_it_again_while_it_shows_keeps_the_first_level_and_its_play_action()
    {
        var played = new List<int>();
        _popup.Open(1, 4, () => played.Add(4));
        // Ignored as a whole: the text stays at 4 + 1 = 5, and Play runs the first action, not a
        // mix of both calls.
        _popup.Open(3, 8, () => played.Add(8));

        Assert.Equal("5", _levelText);
        _popup.TriggerClick();
        _host.RunFrames(30);

        Assert.Equal([4], played);
    }

    [Fact]
    public void Play_pressed_again_before_the_cover_closes_plays_the_level_once()
    {
        var played = 0;
        _popup.Open(0, 2, () => played++);

        _popup.TriggerClick();
        // One frame is less than the cover needs to close, so the second press comes while the
        // play action is still pending.
        _host.RunFrame(1f / 60f);
        _popup.TriggerClick();
        _host.RunFrames(60);

        Assert.Equal(1, played);
    }

    [Fact]
    public void Play_closes_the_popup_behind_the_cover_and_uncovers_only_once_the_level_has_started()
    {
        // Its GameStarted is false until the test sets it, which keeps the cover closed after the
        // play action has run.
        var level = _host.CreateObject("Level").AddComponent<StartedOnDemand>();
        _levels.Instance = level;
        var played = false;
        _popup.Open(0, 2, () => played = true);

        _popup.TriggerClick();
        // Stops in the frame the action ran, so the next check shows that the popup was already
        // closed by then.
        Assert.True(_host.RunUntil(() => played, 60), "the play action never ran");
        Assert.False(_popup.Showing);
        // Far more frames than a fade needs, so a cover that is still closed is waiting for the
        // level and not just slow.
        _host.RunFrames(30);
        Assert.True(_fader.Fading, "the cover lifted before the level started");

        level.Started = true;
        Assert.True(_host.RunUntil(() => !_fader.Fading, 60), "the cover never lifted");
    }

    [Fact]
    public void Escape_opens_the_quit_question_and_closes_it_again_leaving_other_popups_open()
    {
        var quit = _manager.GetPopup<PopupConfirmQuit>()!;
        var settings = _manager.GetPopup<Settings>()!;
        settings.Open();

        _host.Input.TapKey(Key.Escape);
        _host.RunFrame(1f / 60f);
        Assert.True(quit.Showing);

        // A frame without a tap separates the two, so the second Escape counts as a new press.
        _host.RunFrame(1f / 60f);
        _host.Input.TapKey(Key.Escape);
        _host.RunFrame(1f / 60f);

        Assert.False(quit.Showing);
        // Settings was open before the quit question, and Escape must close the question and not
        // this one.
        Assert.True(settings.Showing);
    }

    [Theory]
    [InlineData(GamepadButton.B)]
    [InlineData(GamepadButton.Start)]
    public void A_gamepads_back_and_start_buttons_ask_the_quit_question_as_escape_does(GamepadButton button)
    {
        var quit = _manager.GetPopup<PopupConfirmQuit>()!;

        _host.Input.SetGamepad(System.Numerics.Vector2.Zero, [button]);
        _host.RunFrame(1f / 60f);
        Assert.True(quit.Showing);

        // An empty button list releases the button for one frame. Without it the button would be
        // held throughout and there would be no second press.
        _host.Input.SetGamepad(System.Numerics.Vector2.Zero, []);
        _host.RunFrame(1f / 60f);
        _host.Input.SetGamepad(System.Numerics.Vector2.Zero, [button]);
        _host.RunFrame(1f / 60f);
        Assert.False(quit.Showing);
    }

    private sealed class Settings : Popup;

    private sealed class StartedOnDemand : GameView
    {
        public bool Started { get; set; }

        public override bool GameStarted => Started;
    }
}
