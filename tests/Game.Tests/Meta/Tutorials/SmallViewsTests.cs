/*
 * Tests several small view components one at a time, each on a headless host and without the rest
 * of the game. Most tests create an object, set the component's fields, attach a listener that
 * records what the view reports, then drive it and check the record. Where a component needs its
 * fields before it wakes, the object is created inactive and activated last. The cue tests use a
 * separate board with its own host, prepared by one shared helper.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.DebugButton;
using GameComponents.IconTargetView;
using GameComponents.MainCharacter;
using GameComponents.SpriteTextView;
using GameComponents.TipView;
using GameComponents.TriggerEnableShowRequestNotification;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.Localization;

namespace Game.Tests.Meta.Tutorials;

public sealed class SmallViewsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so host and storage are never
    /// shared between cases.
    /// </summary>
    private readonly TutorialsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Four pictures give indexes 0 to 3, so -4 is raised to 0 and 9 is lowered to 3.
    /// </summary>
    [Theory]
    [InlineData(-4, "0")]
    [InlineData(0, "0")]
    [InlineData(2, "2")]
    [InlineData(9, "3")]
    public void A_number_shows_its_picture_clamped_to_the_pictures(int number, string shown)
    {
        var view = _fixture.Host.CreateObject("Number").AddComponent<SpriteTextView>();
        view.sprites = [.. Enumerable.Range(0, 4).Select(i => new Sprite(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, 1, new byte[4], new Vector2(0.5f), 100f))];
        string? name = null;
        view.actionSetSprite.AddListener(sprite => name = sprite.Name);

        view.SetNumber(number);

        Assert.Equal(shown, name);
    }

    [Fact]
    public void A_tip_shows_one_of_its_texts_in_the_selected_language_when_enabled()
    {
        var current = new CurrentLanguage(_fixture.Host.Preferences, ["en", "fr"], ["fr"], "en", _fixture.Host.Log);
        var french = new LanguageInfo("French") { twoLetterIsoLanguageName = "fr" };
        var holder = _fixture.Inactive("Tip");
        var tip = holder.AddComponent<TipView>();
        // With a single tip in the list, whichever one the view picks, the expected text is the
        // same.
        tip.tipsData = [new TextLocalizeData("Tip", current) { data = [new TextInLanguage { language = french, text = "Vise les bords" }] }];
        var shown = new List<string>();
        tip.actionSetText.AddListener(shown.Add);

        holder.SetActive(true);

        Assert.Equal(["Vise les bords"], shown);
    }

    [Fact]
    public void Ten_quick_presses_do_not_open_the_debug_tools_the_eleventh_does_and_a_pause_starts_over()
    {
        // The press time is passed in, so the test needs no frames. Presses 0.15 apart count as
        // one run, while a gap of 0.25 already breaks it.
        var button = _fixture.Host.CreateObject("Debug").AddComponent<DebugButton>();
        var opened = 0;
        button.action.AddListener(() => opened++);

        for (var press = 0; press < 10; press++)
        {
            button.Press(press * 0.15f);
        }

        Assert.Equal(0, opened);
        button.Press(1.5f);
        Assert.Equal(1, opened);
        // The twelfth press opens the tools again, so reaching the limit does not reset the run.
        button.Press(1.65f);
        Assert.Equal(2, opened);

        for (var press = 0; press < 10; press++)
        {
            // The gap from 1.65 to 2.0 starts a new run, which these ten presses bring to just
            // below the limit.
            button.Press(2f + (press * 0.15f));
        }

        // This would be the eleventh press, but it comes 0.25 after the one at 3.35 and so begins
        // another run.
        button.Press(2f + (9 * 0.15f) + 0.25f);
        Assert.Equal(2, opened);
    }

    /// <summary>
    /// The minimum is 3: level 2 leaves the flag off and level 3 sets it. The last case shows that
    /// a low level does not clear a flag that is already on.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(0, true, true)]
    public void The_notification_request_is_allowed_once_the_level_is_reached(int level, bool alreadyAllowed, bool allowed)
    {
        var trigger = _fixture.Host.CreateObject("Request").AddComponent<TriggerEnableShowRequestNotification>();
        trigger.levelIndex = _fixture.Int("Level", level);
        trigger.minLevelToRequest = 3;
        trigger.flagRequest = _fixture.Bool("Request", alreadyAllowed);

        trigger.TryEnable();

        Assert.Equal(allowed, trigger.flagRequest.Value);
    }

    [Fact]
    public void The_ten_balls_cue_fires_on_the_way_down_through_ten_and_again_after_rising_above_it()
    {
        using var board = new TestBoard();
        board.Load("R R R");
        var (helper, remain, cues) = Cue(board);

        // Only the step from 11 to 10 cues; the later values are already at or below ten.
        foreach (var count in (int[])[11, 10, 9, 5, 3])
        {
            remain.Value = count;
        }

        Assert.Equal(1, cues());
        remain.Value = 12;
        // A drop from 12 straight to 10 counts too, so the cue depends on crossing the limit and
        // not on visiting 11.
        remain.Value = 10;
        Assert.Equal(2, cues());
        helper.SetEnable(false);
        remain.Value = 12;
        remain.Value = 8;
        Assert.Equal(2, cues());
    }

    [Fact]
    public void The_ten_balls_cue_stays_quiet_once_the_board_is_empty()
    {
        using var board = new TestBoard();
        // No rows are loaded, so the same crossing that cues on a filled board must stay silent
        // here.
        var (_, remain, cues) = Cue(board);

        remain.Value = 11;
        remain.Value = 10;

        Assert.Equal(0, cues());
    }

    [Fact]
    public void An_icon_without_a_registered_view_warns_and_a_registered_one_plays()
    {
        var access = new IconTargetViewInstanceObject("Icon", _fixture.Host.Log);
        access.PlayAnim();
        Assert.Equal(1, _fixture.Host.Log.Count(LogLevel.Warning, "Instance = null!"));

        var holder = _fixture.Inactive("Goal Icon");
        var icon = holder.AddComponent<IconTargetView>();
        // The shared access object is assigned before activation, because waking is what registers
        // the view with it.
        icon.instanceObject = access;
        var played = 0;
        icon.onTriggerAnim.AddListener(() => played++);
        holder.SetActive(true);
        access.PlayAnim();

        Assert.Equal(1, played);
    }

    [Fact]
    public void An_eye_slides_toward_the_point_within_its_radius_and_stops_there()
    {
        var head = _fixture.Inactive("Head");
        var eye = _fixture.Host.CreateObject("Eye", head.Transform).AddComponent<EyeMover>();
        eye.moveRadius = 0.1f;
        eye.eyeMoveSpeed = 1f;
        head.SetActive(true);

        eye.Look(new Vector3(5f, 0f, 0f));
        _fixture.Host.RunFrame(1f / 60f);
        // One frame at speed 1 moves the eye 1/60, about 0.0167, well short of the 0.1 radius.
        Assert.InRange(eye.Transform.LocalPosition.X, 0.016f, 0.017f);
        _fixture.Host.RunFrames(30);

        // The target lies 5 units away, so the eye ends at the radius, exactly 0.1 along the same
        // direction.
        Assert.Equal(new Vector3(0.1f, 0f, 0f), eye.Transform.LocalPosition);
        eye.LookNormal();
        _fixture.Host.RunFrames(30);
        Assert.Equal(Vector3.Zero, eye.Transform.LocalPosition);
    }

    private static (MainCharacterAnimHelper Helper, SavedDataIntObject Remain, Func<int> Cues) Cue(TestBoard board)
    {
        var remain = new SavedDataIntObject("CurrentBallCount", board.Host.Log);
        remain.sourceData.objTarget = new BinaryDataStorage("Storage", DataFolder.InMemory(), board.Host.Log, board.Host.WallClock);
        remain.Value = 12;
        var holder = board.Host.CreateObject("Character");
        holder.SetActive(false);
        var helper = holder.AddComponent<MainCharacterAnimHelper>();
        helper.currentBallRemain = remain;
        helper.ballStoreView = board.Board;
        var cues = 0;
        helper.onBallDecreaseLower10.AddListener(() => cues++);
        holder.SetActive(true);
        remain.Value = 12;
        // The count is returned as a function because a plain int in the tuple would be frozen at
        // zero.
        return (helper, remain, () => cues);
    }
}
