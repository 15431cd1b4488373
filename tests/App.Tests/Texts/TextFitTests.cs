/*
 * Drives one headless game through its screens for each language and window size, and records
 * which text keys were measured and which do not fit. Survey holds the game and the two results,
 * Measured and Failures, which its steps fill together. Look measures the labels a screen shows by
 * itself, EachKey puts further keys into one label, and Toast sends a key through the toasts. The
 * steps run in a fixed order, since MadeLevels works on the map that Map opened. At the end the
 * keys of TextKeys are compared with Measured, so a key nobody measured fails the test too.
 */
using App.Ads;
using App.Composition;
using App.Scenes.Level;
using App.Scenes.Level.Hud;
using App.Services;
using App.Tests.Support;
using App.Texts;
using Engine;
using GameComponents.LevelHint;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;
using Packs.AdsManager;
using Packs.Localization;
using Packs.Popup;
using Packs.UiKitPack;

namespace App.Tests.Texts;

/// <summary>
/// Every key in every shipped language, measured in the box it is drawn in: the screens and every
/// popup as they open, and each label that shows one key or another in each of them. A text that
/// fits neither on its lines nor at its floor size fails, and so does a key drawn nowhere the test knows.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>The portrait window, and the smallest one the window may be made (a third of it).</summary>
    public static TheoryData<string, int, int> Cases()
    {
        // Each shipped language gives two cases, so five languages would make ten runs, each with
        // a game and a data folder of its own.
        var cases = new TheoryData<string, int, int>();
        foreach (var (code, _, _) in GameLanguages.Shipped)
        {
            cases.Add(code, 540, 960);
            cases.Add(code, 180, 320);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_key_fits_the_box_it_is_drawn_in(string language, int width, int height)
    {
        // The survey collects misfits instead of stopping at the first, so one run lists them for
        // the whole game. A screen that never opens still ends it at once.
        using var survey = new Survey(language, width, height);

        survey.Loading();
        survey.Level();
        survey.Map();
        survey.MadeLevels();
        survey.Editor();
        survey.Versus();
        survey.Ads();

        Assert.True(survey.Failures.Count == 0, string.Join(Environment.NewLine, survey.Failures));
        // What remains are keys that no step put into a box and that are not notification texts;
        // sorting keeps the message the same from run to run. A new key lands here until a step
        // below shows it.
        var unmeasured = AllKeys().Except(survey.Measured).Except(Survey.NotDrawnInABox).Order().ToList();
        Assert.True(unmeasured.Count == 0, "drawn nowhere the test looks: " + string.Join(", ", unmeasured));
    }

    /// <summary>
    /// Reads the public constants of TextKeys by reflection, so a key added there is demanded by
    /// the test without a change here. Fields that are not constants are passed over, and a
    /// constant that is not a string would fail the cast.
    /// </summary>
    private static IEnumerable<string> AllKeys() =>
        typeof(TextKeys).GetFields().Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!);

    private sealed class Survey : IDisposable
    {
        /// <summary>Texts that go to the desktop's notifications, not into a box of the game's.</summary>
        public static readonly string[] NotDrawnInABox =
        [
            .. NotificationTexts.Keys.SelectMany(key => new[] { key.Title, key.Text }),
            NotificationTexts.HeartsFullKeys.Title,
            NotificationTexts.HeartsFullKeys.Text,
        ];

        /// <summary>
        /// Frames run after a window is opened or closed, before the next step relies on it. Look
        /// adds one more frame of its own.
        /// </summary>
        private const int OpenFrames = 12;
        /// <summary>
        /// Handed to each key EachKey shows, however many places its text has: {0} is filled with
        /// 88, {1} with 888 and {2} with 8888.
        /// </summary>
        private static readonly object[] Numbers = [88, 888, 8888];

        private readonly TemporaryFolder _folder = new();
        private readonly GameHost _host;
        private readonly AppRoot _root;

        public Survey(string language, int width, int height)
        {
            // The game starts in the tested language on an empty folder of its own, so saved
            // settings or progress from another run cannot change what the screens say.
            _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, SystemLanguages = [language], Backend = new NullBackend(width, height), DataFolder = DataFolder.Open(_folder.Path) });
            _root = AppRoot.Create(_host);
            _root.Variables.LevelResults.SetData(0, new GameComponents.Maps.LevelResultData { star = 3, score = 500 });
            // Two made levels are saved but only one win is recorded, which gives MadeLevels a row
            // with a best score and a row without. The seven-digit score makes the best line a
            // long one.
            _root.MadeLevels.Save(LevelTextGrid.Parse("ballCount: 20\nicon: Penguin\nrows:\nR R G G B").Data);
            _root.MadeLevels.Save(LevelTextGrid.Parse("ballCount: 20\nicon: Penguin\nrows:\nB B G G R").Data);
            _root.MadeLevelBook.RecordWin(1, 3, 1_234_567);
            Texts = _root.Catalog.Texts;
        }

        public TextTable Texts { get; }

        /// <summary>
        /// Misfits in the order they were found. The same label can appear more than once, because
        /// Look measures it again after each step.
        /// </summary>
        public List<string> Failures { get; } = [];

        /// <summary>
        /// Keys that have been in a box, whether or not they fitted. Look, EachKey and Toast add
        /// the keys they see. A key whose text is only filled into another label's line is
        /// invisible to them and is added by hand, after the step that showed it.
        /// </summary>
        public HashSet<string> Measured { get; } = [];

        public void Loading()
        {
            _root.Flow.Start();
            _host.RunFrames(90);
            Look("the loading screen");
        }

        public void Level()
        {
            _root.Flow.PlayLevel(2);
            _host.RunFrames(10);
            Look("the fade");
            // Waits for at most 1800 frames. Both conditions count: the player must have control
            // and the fade must be over before the level's own labels are measured.
            Assert.True(_host.RunUntil(() => _root.Flow.Level is { } level && level.Controller.UserControlling && !_root.Fader.Instance!.Fading, 60 * 30), "the level never became playable");
            var level = _root.Flow.Level!;
            Look("the level");
            EachKey(level.Hud.GoalText, "the goal", TextKeys.HudGoalCount, TextKeys.HudGoalClear);
            var banner = One<BannerGoalText>();
            // EachKey switches on only the label's own object. Under an inactive parent the label
            // would get no layout and fail the width check there, so the parent is shown first.
            banner.SceneObject.Transform.Parent!.SceneObject.SetActive(true);
            EachKey(level.Hud.LevelText, "the level number", TextKeys.HudLevel);
            EachKey(banner.text!, "the banner", TextKeys.BannerGoalClear, TextKeys.BannerGoalOneStar, TextKeys.BannerGoalStars, TextKeys.BannerGoalOneFriend, TextKeys.BannerGoalFriends);
            EachKey(level.Hud.Bonus.text!, "the bonus", TextKeys.HudBonusTotal);
            EachKey(level.Hud.Chain.bonusText!, "the chain bonus", TextKeys.HudChainBonus);
            EachKey(level.Hud.Chain.cueText!, "the chain", TextKeys.HudChain);
            // Floating scores exist only after an effect is started, so one is made here and
            // measured by the Look that follows.
            level.Hud.Status.scoreEffectView!.GenerateEffect(level.Launcher.Transform.Position, 888);
            Look("a floating score");
            EachKey(One<ComboWord>().text!, "the combo", TextKeys.ComboGreat, TextKeys.ComboAwesome, TextKeys.ComboAmazing);

            var hint = One<LevelHintView>();
            // The view is shown before its label is looked up and measured. The keys come from the
            // catalog's balls, so the list of hints follows the catalog, and HintPower is added to
            // it.
            hint.view!.SetActive(true);
            var hintText = hint.view.GetComponentInChildren<LocalizedText>()!;
            EachKey(hintText, "the hint", [.. LevelHints.Keys(_root.Catalog.Balls), TextKeys.HintPower]);
            hint.Clear();

            One<KeysHelp>().Toggle();
            Look("the keys");
            One<KeysHelp>().Hide();
            // The pause lasts for one Look only; the popups below are opened with the game running
            // again.
            _host.SetPaused(true);
            Look("the pause");
            _host.SetPaused(false);

            // The general pass opens each popup as the game stands. The steps after it set up what
            // that pass does not: boosters in stock, the revive window, the last level's result
            // and a new best.
            EveryPopup(level.Popups!.Manager);
            StartPopup(level.Popups.LevelStart);
            var revive = level.Popups.Revive.GetComponent<KitWindow>()!;
            revive.Open();
            _host.RunFrames(OpenFrames);
            Look("the revive");
            revive.Hide();
            var result = level.Popups.Result;
            // Levels are counted from 0, so with 100 of them the last has index 99. It is set
            // before Open, so that the popup opens on a level with none after it.
            _root.Variables.CurrentLevelIndex.Value = _root.Catalog.LevelStore.LevelCount - 1;
            result.Open();
            _host.RunFrames(OpenFrames);
            Look("the last level's result");
            EachKey(Named<KitLabel>(result.SceneObject, "New Best"), "a new best", TextKeys.PopupResultNewBest);
            result.Close();
            // Toast records only the key it is given first. The booster's name is measured as part
            // of this line but adds no key of its own to Measured.
            Toast(TextKeys.BoosterEarned, Texts.Format(TextKeys.BoosterExtraBalls, LevelSettings.BoosterBalls));
            Toast(TextKeys.BoosterEarned, Texts.Get(TextKeys.BoosterRingSlot));
            Toast(TextKeys.PopupResultShared);
            Toast(TextKeys.HintShotLeft, 2);
            Toast(TextKeys.HintShotNoneLeft);
            Toast(TextKeys.HintShotNoPop);
        }

        public void Map()
        {
            _root.Flow.ShowMap();
            Assert.True(_host.RunUntil(() => _root.Flow.Map is not null && !_root.Fader.Instance!.Fading, 60 * 30), "the map never showed");
            // Two states of the hearts are measured: full first, then 2 left, which brings up the
            // text about hearts to come. The frames after each change let the map take the new
            // value before Look.
            _root.Variables.CurrentLife.Value = _root.Variables.MaxLife.Value;
            _host.RunFrames(OpenFrames);
            Look("the map");
            _root.Variables.CurrentLife.Value = 2;
            _host.RunFrames(2);
            Look("the map with hearts to come");
            EveryPopup(_root.Flow.Map!.Popups.Manager);
            Toast(TextKeys.MapLocked, 888);
        }

        /// <summary>"My levels" with a level won and one not, its delete asked twice, and the daily popup, with every line each can say.</summary>
        public void MadeLevels()
        {
            // Needs the map that Map() left open, and fails on null if it is called before it.
            var popups = _root.Flow.Map!.Popups;
            var myLevels = popups.MyLevels;
            myLevels.Open();
            _host.RunFrames(OpenFrames);
            Look("my levels");
            // One press only, so that the row shows its question before deleting, a text the popup
            // does not have when it opens.
            myLevels.rows[0].delete!.Press();
            Look("my levels asking before a delete");
            // Two rows, for the two levels saved in the constructor.
            foreach (var row in myLevels.rows.Take(2))
            {
                EachKey(Named<KitLabel>(row.SceneObject, "Name"), "a made level's name", TextKeys.MyLevelsLevel);
                EachKey(Named<KitLabel>(row.SceneObject, "Best"), "a made level's best", TextKeys.MyLevelsBest, TextKeys.MyLevelsNotWon);
                EachKey(row.delete!.label!, "a made level's delete", TextKeys.MyLevelsDelete, TextKeys.MyLevelsSure);
            }

            // The popup shows at most some of these lines in its present state, so each key is
            // written into its label directly instead of playing to each outcome.
            var result = Named<KitLabel>(myLevels.SceneObject, "Result");
            EachKey(result, "the made level's result", TextKeys.MyLevelsResult, TextKeys.OutsideWon, TextKeys.OutsideLost);
            EachKey(Named<KitLabel>(myLevels.SceneObject, "Page"), "the page", TextKeys.MyLevelsPage);
            EachKey(Named<KitLabel>(myLevels.SceneObject, "Empty"), "no made level", TextKeys.MyLevelsEmpty);
            myLevels.Close();
            _host.RunFrames(OpenFrames);

            var daily = popups.Daily;
            daily.Open();
            _host.RunFrames(OpenFrames);
            Look("the daily challenge");
            EachKey(Named<KitLabel>(daily.SceneObject, "Date"), "the day", TextKeys.DailyDate);
            // The label is called "Text" inside both the streak's box and the best's. Searching
            // the whole popup for that name would stop at the first one, so the box is found first
            // and the label below it.
            EachKey(Find<KitLabel>(Named<UiRect>(daily.SceneObject, "Streak").SceneObject, "Text")!, "the streak", TextKeys.DailyStreak);
            EachKey(Find<KitLabel>(Named<UiRect>(daily.SceneObject, "Best").SceneObject, "Text")!, "the daily best", TextKeys.DailyBest);
            EachKey(Named<KitLabel>(daily.SceneObject, "Today"), "today's try", TextKeys.DailyBroken, TextKeys.DailyTodayWon, TextKeys.DailyTodayLost, TextKeys.DailyOneTry, TextKeys.DailyChecking);
            EachKey(Named<KitLabel>(daily.SceneObject, "Result"), "the daily result", TextKeys.DailyResultScored, TextKeys.DailyResultPractice, TextKeys.OutsideWon, TextKeys.OutsideLost);
            EachKey(Named<KitLabel>(daily.SceneObject, "Proof"), "the bot's proof", TextKeys.DailyReady);
            daily.Close();
            _host.RunFrames(OpenFrames);
            Toast(TextKeys.EditorDrop);
            Toast(TextKeys.MyLevelsImported, 888);
            Toast(TextKeys.MyLevelsTooTall, 88, 888);
            // The path is only a text to be drawn and no file is written for it. Its length
            // depends on where the machine keeps the temporary folder.
            Toast(TextKeys.MyLevelsShared, 88, Path.Combine(_folder.Path, "levels", "level-88.json"));
        }

        /// <summary>The editor with each ball of its palette in hand, every line its status and name can say, its settings pressed through and the question before leaving.</summary>
        public void Editor()
        {
            // The draft is handed over before the editor opens, so that the scene has a level to
            // work on from its first frame.
            _root.EditorWork.Begin(new LevelDraft(_root.Catalog.Balls));
            _root.Flow.OpenEditor();
            Assert.True(_host.RunUntil(() => _root.Flow.Editor is not null && !_root.Fader.Instance!.Fading, 60 * 30), "the editor never opened");
            var editor = _root.Flow.Editor!;
            Look("the editor");
            for (var i = 0; i < EditorPalette.Entries.Count; i++)
            {
                editor.Editor.Choose(i);
                Look("the editor with ball " + (i + 1) + " in hand");
            }

            // Each ball's name is drawn inside the chosen ball's line just measured.
            Measured.UnionWith(AllKeys().Where(key => key.StartsWith("editor.ball.", StringComparison.Ordinal)));
            EachKey(editor.Session.status!, "the status line", TextKeys.EditorOk, TextKeys.EditorUnheld, TextKeys.EditorProblems, TextKeys.EditorRefused, TextKeys.EditorNotSaved, TextKeys.EditorTooTall, TextKeys.EditorImported, TextKeys.EditorProving, TextKeys.EditorUnfair, TextKeys.EditorProved, TextKeys.EditorSaved);
            EachKey(editor.Session.levelName!, "the level's name", TextKeys.EditorNewLevel, TextKeys.EditorUnsaved, TextKeys.MyLevelsLevel);

            editor.Settings.Open();
            _host.RunFrames(OpenFrames);
            Look("the level's settings");
            // Each row gets as many presses as it has choices: Goal has clear, rescue and stars,
            // so three presses show each of them once, and Hold has two.
            foreach (var (row, presses) in (ReadOnlySpan<(string, int)>)[("Goal", 3), ("Hold", 2), ("Turning", 2)])
            {
                for (var i = 0; i < presses; i++)
                {
                    Named<KitButton>(editor.Settings.SceneObject, row).Press();
                    Look($"the level's settings after {row}");
                }
            }

            // The choice is filled into the row's own text, and Look records only the key of the
            // row. The keys of the choices just pressed through are therefore added by hand.
            Measured.UnionWith([TextKeys.EditorGoalClear, TextKeys.EditorGoalRescue, TextKeys.EditorGoalStars, TextKeys.EditorHoldStone, TextKeys.EditorHoldTop]);
            EachKey(Named<KitLabel>(editor.Settings.SceneObject, "Colours Dealt"), "the colours dealt", TextKeys.EditorColoursAll, TextKeys.EditorColoursChosen);
            editor.Settings.Close();
            _host.RunFrames(OpenFrames);
            editor.Leave.Open();
            _host.RunFrames(OpenFrames);
            Look("the question before leaving");
            editor.Leave.Close();
            _host.RunFrames(OpenFrames);
        }

        public void Versus()
        {
            _root.Flow.OpenVersus();
            Assert.True(_host.RunUntil(() => _root.Flow.Versus is not null && !_root.Fader.Instance!.Fading, 60 * 30), "the versus scene never showed");
            var versus = _root.Flow.Versus!;
            Look("the versus scene");
            var hud = versus.Hud;
            // One list for both sides, since who sits at a board depends on the kind of match:
            // each board's name label must have room for all five.
            string[] names = [TextKeys.VersusPlayerOne, TextKeys.VersusPlayerTwo, TextKeys.VersusYou, TextKeys.VersusOpponent, TextKeys.VersusBot];
            foreach (var board in hud.boards)
            {
                EachKey(board.Name, "a player's name", names);
                EachKey(board.Countdown, "the countdown", TextKeys.VersusGo);
                EachKey(board.Junk, "the junk", TextKeys.VersusJunk);
                EachKey(board.Keys, "a player's keys", TextKeys.VersusKeysPlayerOne, TextKeys.VersusKeysPlayerTwo, TextKeys.VersusKeysAlone);
            }

            EachKey(hud.round!, "the round", TextKeys.VersusRound);

            // Between matches the HUD hides the round's end every frame; it holds still while its box is measured.
            hud.Enabled = false;
            hud.bannerPanel!.SceneObject.SetActive(true);
            EachKey(hud.banner!, "the round's end", TextKeys.VersusRoundWon, TextKeys.VersusRoundDraw);
            hud.Enabled = true;
            EachKey(hud.waiting!, "the wait", TextKeys.VersusWaiting);

            var windows = versus.Windows;
            // Each window is measured as it opens, then the branch for that window adds the keys
            // that only a connection, a fault or a finished match would bring up.
            foreach (var popup in windows.All)
            {
                popup.Open();
                _host.RunFrames(OpenFrames);
                Look(popup.SceneObject.Name);
                if (popup == windows.Lobby.Popup)
                {
                    EachKey(windows.Lobby.Title, "the lobby", TextKeys.VersusHostTitle, TextKeys.VersusJoinTitle);
                    EachKey(windows.Lobby.Status, "the lobby", TextKeys.VersusHostWaiting, TextKeys.VersusJoinConnecting, TextKeys.VersusLobbyHere);
                    EachKey(windows.Lobby.Detail, "the lobby", TextKeys.VersusHostAddresses, TextKeys.VersusLobbyTheyReady, TextKeys.VersusLobbyTheyNotReady);
                    EachKey(windows.Lobby.Ready.label!, "the lobby", TextKeys.VersusLobbyReady, TextKeys.VersusLobbyNotReady);
                }
                else if (popup == windows.Message)
                {
                    EachKey(windows.MessageText, "the message", TextKeys.VersusFaultPort, TextKeys.VersusFaultDropped, TextKeys.VersusFaultUnreachable, TextKeys.VersusFaultVersion, TextKeys.VersusFaultBusy, TextKeys.VersusFaultHostile, TextKeys.VersusFaultDesync, TextKeys.VersusFaultLeft);
                }
                else if (popup == windows.Result.Popup)
                {
                    EachKey(windows.Result.Title, "the match's end", TextKeys.VersusMatchWon);
                    EachKey(windows.Result.Score, "the match's end", TextKeys.VersusScore);
                    EachKey(windows.Result.Waiting, "the match's end", TextKeys.VersusRematchWaiting);
                    EachKey(windows.Result.Rematch.label!, "the match's end", TextKeys.VersusRematch);
                }
                else if (popup == windows.Join.Popup)
                {
                    foreach (var found in windows.Join.Found)
                    {
                        // A row for a found game has nothing to show without a host on the
                        // network. It is switched on around the measuring, because EachKey does
                        // not activate parents, and then hidden again.
                        found.SceneObject.SetActive(true);
                        EachKey(found.label!, "a game found", TextKeys.VersusJoinFound);
                        found.SceneObject.SetActive(false);
                    }
                }
                else if (popup == windows.Menu.Popup)
                {
                    // There are three skills and a press moves to the next, so three presses show
                    // each one whichever was set at the start. Their names stand inside the
                    // button's text, so they are added to Measured below.
                    for (var i = 0; i < 3; i++)
                    {
                        windows.Menu.Skill.Press();
                        Look("the menu's next skill");
                    }

                    Measured.UnionWith([TextKeys.VersusSkillWeak, TextKeys.VersusSkillMiddle, TextKeys.VersusSkillSharp]);
                }

                popup.Close();
                _host.RunFrames(OpenFrames);
            }
        }

        public void Ads()
        {
            // The screen is built directly, without waiting for the game to call for an ad. The
            // times are cut to one second so that the 90 frames below outlast the countdown: at 60
            // frames a second they take 1.5 seconds.
            var screen = HouseAdScreenBuilder.Build(_host, _root.Catalog, new HouseAdsSettings { FullScreenSeconds = 1f, RewardedSeconds = 1f }, paint: false);
            // Each creative has its own texts and each format its own layout, so all pairs are
            // shown, with the banner measured apart.
            foreach (var creative in Enum.GetValues<HouseCreative>())
            {
                foreach (var format in (AdFormat[])[AdFormat.Interstitial, AdFormat.Rewarded])
                {
                    var ad = new HouseAd(format, creative, screen);
                    // A refused ad would leave nothing to measure and Look would pass in silence,
                    // so the answer is asserted.
                    Assert.True(screen.Present(ad));
                    _host.RunFrames(OpenFrames);
                    Look($"the {format} ad");
                    _host.RunFrames(90);
                    Look($"the {format} ad counted down");
                    // Closes this ad before the next one is presented on the same screen.
                    screen.TriggerClose();
                }

                var banner = new HouseAd(AdFormat.Banner, creative, screen);
                screen.ShowBanner(banner);
                Look("the banner");
                screen.HideBanner(banner);
            }
        }

        public void Dispose()
        {
            // The host goes first because its data folder lies in the temporary one.
            _host.Dispose();
            _folder.Dispose();
        }

        /// <summary>
        /// Opens the popups one at a time, closed ones included in the search, and measures each as
        /// it opens, with each button focused and after its rows are pressed. Each is closed before
        /// the next, so that Look does not measure two together.
        /// </summary>
        private void EveryPopup(PopupManager manager)
        {
            var popups = new List<Popup>();
            manager.SceneObject.GetComponentsInChildren(popups, includeInactive: true);
            foreach (var popup in popups)
            {
                popup.Open();
                _host.RunFrames(OpenFrames);
                Look(popup.SceneObject.Name);
                // Takes the buttons of the topmost window, or none if there is no such window.
                // Focus is moved to each because a popup may explain the button that is pointed
                // at.
                foreach (var button in _host.Services.Get<KitFocusOrder>().Top?.buttons ?? [])
                {
                    _host.Services.Get<KitFocusOrder>().Top!.Focus(button);
                    Look($"{popup.SceneObject.Name} with {button.Name} focused");
                }

                // Comes after the first measurements, since pressing changes the settings the
                // popup was opened with.
                PressThrough(popup);
                popup.Close();
                _host.RunFrames(OpenFrames);
            }
        }

        /// <summary>The rows of the settings and the options, pressed through each choice they say.</summary>
        private void PressThrough(Popup popup)
        {
            // As many presses as the row has choices: Colours has three, so three presses show the
            // standard, red-green and blue-yellow names.
            foreach (var (row, presses) in (ReadOnlySpan<(string, int)>)[("Music", 2), ("Colours", 3), ("Preview", 2)])
            {
                // This runs for each popup, and most rows exist in only some of them, so a missing
                // row is no failure.
                if (Find<KitButton>(popup.SceneObject, row) is not { } button)
                {
                    continue;
                }

                for (var i = 0; i < presses; i++)
                {
                    button.Press();
                    Look($"{popup.SceneObject.Name} after {row}");
                }
            }

            // What those rows say in their places.
            if (Find<KitButton>(popup.SceneObject, "Colours") is not null)
            {
                // Added only when the row was there to be pressed. If no popup had it, these keys
                // would stay unmeasured and fail the test.
                Measured.UnionWith([TextKeys.PopupOptionsColoursStandard, TextKeys.PopupOptionsColoursRedGreen, TextKeys.PopupOptionsColoursBlueYellow]);
            }

            if (Find<KitButton>(popup.SceneObject, "Music") is not null)
            {
                Measured.UnionWith([TextKeys.PopupSettingsOn, TextKeys.PopupSettingsOff]);
            }
        }

        /// <summary>The level-start popup without a booster, and with one of each, chosen and pointed at.</summary>
        private void StartPopup(Popup popup)
        {
            // The stock is set before each opening: 0 of both boosters the first time, 1 of both
            // the second. The popup is closed in between so that it opens afresh with the new
            // counts.
            var variables = _root.Variables;
            (variables.ExtraBallsBoosters.Value, variables.RingSlotBoosters.Value) = (0, 0);
            popup.Open();
            _host.RunFrames(OpenFrames);
            Look("the start popup without boosters");
            popup.Close();
            _host.RunFrames(OpenFrames);
            (variables.ExtraBallsBoosters.Value, variables.RingSlotBoosters.Value) = (1, 1);
            popup.Open();
            _host.RunFrames(OpenFrames);
            // Read after the popup has opened, so that the top of the focus order is the popup's
            // and not that of the screen below it.
            var focus = _host.Services.Get<KitFocusOrder>().Top!;
            foreach (var button in focus.buttons)
            {
                focus.Focus(button);
                Look($"the start popup with {button.Name} focused");
            }

            Find<KitButton>(popup.SceneObject, "Extra Balls")!.Press();
            Look("the start popup with a booster chosen");
            popup.Close();
            _host.RunFrames(OpenFrames);
        }

        /// <summary>
        /// Each key in <paramref name="label"/>, measured at once in the box it had when last drawn, so
        /// that neither a label shown only now and then nor a screen that writes it every frame hides it.
        /// </summary>
        private void EachKey(LocalizedText label, string where, params string[] keys)
        {
            // A label is drawn either by a UiText in a UiRect or by a WorldText. One with neither
            // has no box to measure, and the next line reports it.
            var rect = label.GetComponent<UiRect>();
            var world = label.GetComponent<WorldText>();
            Assert.True(rect is not null || world is not null, $"{where}: {label.SceneObject.Name} is drawn by nothing the test knows");
            var shown = label.SceneObject.ActiveSelf;
            label.SceneObject.SetActive(true);
            // This single frame lays the label out while it is switched on. The loop below runs no
            // frames, so a screen that rewrites its label each frame cannot replace a key between
            // Show and the measuring.
            _host.RunFrame(1f / 60f);
            // A width of 0 means the layout never reached the label, usually because a parent is
            // inactive; any text would then be judged against no box. World texts have no such box
            // and are exempt.
            Assert.True(rect is null || rect.Size.X > 0f, $"{where}: {label.SceneObject.Name} is not laid out where the test shows it");
            foreach (var key in keys)
            {
                label.Show(key, Numbers);
                // A UiText is laid out anew for the key just shown, in the size its box got from
                // that frame; a WorldText gives its own fit.
                var fit = rect is not null ? label.GetComponent<UiText>()!.LayOut(rect.LocalRect.Width, rect.LocalRect.Height) : world!.Fit;
                Assert.True(fit.Lines.Count > 0, $"{where}: {label.SceneObject.Name} was never laid out");
                // Recorded before the fit is judged, so a key that is too long appears among the
                // failures and not a second time as unmeasured.
                Measured.Add(key);
                if (!fit.Fits)
                {
                    Failures.Add($"{where}: \"{label.Text}\" ({key}) fits its box {label.SceneObject.Name} at no size down to {fit.FontSize:0.#}");
                }
            }

            // Puts the label back as it was, so that a text forced into view does not turn up in a
            // later Look.
            label.SceneObject.SetActive(shown);
        }

        /// <summary>
        /// Takes the first object of that name, depth first and active or not. If that one lacks
        /// the component the result is null, even when a later object of the same name has it.
        /// </summary>
        private static T? Find<T>(SceneObject root, string name)
            where T : Component =>
            SceneSearch.Find(root.Transform, name)?.SceneObject.GetComponent<T>();

        /// <summary>
        /// For objects the test counts on: a renamed or removed one stops the survey with its name,
        /// where Find would give null.
        /// </summary>
        private static T Named<T>(SceneObject root, string name)
            where T : Component =>
            Find<T>(root, name) ?? throw new InvalidOperationException($"No {typeof(T).Name} named {name} under {root.Name}.");

        private void Toast(string key, params object[] values)
        {
            // The event carries a finished text and not its key, so Look can measure the toast but
            // cannot tell which key it came from; the key is added by hand.
            _root.Toasts.InvokeEventShowToast(Texts.Format(key, values));
            Look("the toast " + key);
            Measured.Add(key);
        }

        /// <summary>
        /// Runs one frame so that pending changes are laid out, then judges each visible label by
        /// the fit it was drawn with. Only active labels that hold text count, so hidden ones need
        /// EachKey.
        /// </summary>
        private void Look(string where)
        {
            _host.RunFrame(1f / 60f);
            foreach (var label in All<LocalizedText>())
            {
                if (!label.SceneObject.ActiveInHierarchy || label.Text.Length == 0)
                {
                    continue;
                }

                // A label with neither kind of text has no fit. Its key is still recorded below,
                // but it cannot fail.
                var fit = label.GetComponent<UiText>()?.Fit ?? label.GetComponent<WorldText>()?.Fit;
                // A label without a key shows a plain value: it is measured like the others but
                // adds nothing to Measured.
                if (label.Key is { } key)
                {
                    Measured.Add(key);
                }

                if (fit is { Fits: false })
                {
                    Failures.Add($"{where}: \"{label.Text}\" ({label.Key ?? "a value"}) fits its box {label.SceneObject.Name} at no size down to {fit.FontSize:0.#}");
                }
            }
        }

        /// <summary>
        /// Fails when there is no such component or more than one, inactive ones included, so the
        /// caller never measures an arbitrary one of several.
        /// </summary>
        private T One<T>()
            where T : Component => Assert.Single(All<T>(includeInactive: true));

        private List<T> All<T>(bool includeInactive = false)
            where T : class
        {
            var found = new List<T>();
            // The persistent scene is appended because its labels are drawn too, and Distinct
            // keeps it from being searched twice if it is also among the loaded ones.
            foreach (var root in _host.Scenes.LoadedScenes.Append(_host.Scenes.PersistentScene).Distinct().SelectMany(scene => scene.RootObjects))
            {
                root.GetComponentsInChildren(found, includeInactive);
            }

            return found;
        }
    }
}
