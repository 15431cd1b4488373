using App.Audio;
using App.Autoplay;
using App.Catalog;
using App.Scenes.Level;
using App.Scenes.Loading;
using App.Scenes.Map;
using App.Scenes.Versus;
using Engine;
using GameComponents.GameView.LevelController;
using GameComponents.Maps;
using GameComponents.Popups.PopupBuyLife;
using GameComponents.Popups.PopupOpenLevel;
using GameComponents.ScreenFader;
using Packs.ButtonTemplate;
using Packs.Popup;
using Packs.SoundManager;
using Packs.Toast;
using Packs.VibrateManager;

namespace App.Composition;

/// <summary>
/// What lives for the whole run of one host: the catalog with its painted art, the persistent
/// variables, the synthesized sounds and the sound manager, and the scenes built from them. Made
/// once per host; every scene is built from it and moving between scenes goes through it.
/// </summary>
public sealed class AppRoot
{
    /// <summary>Identical effects closer together than this are heard once.</summary>
    public const float SoundRepeatWindow = 0.05f;

    private AppRoot(GameHost host, ArtInProgress? art)
    {
        Host = host;
        Catalog = new GameCatalog(host, art);
        Variables = new GameVariables(host);
        var levels = Catalog.LevelStore;
        Variables.LevelResults.levelExists = level => level >= 0 && level < levels.LevelCount;
        Sounds = new GameSounds();
        GameViewInstance = new GameViewInstanceObject(nameof(GameViewInstanceObject), host.Log) { levelStore = Catalog.LevelStore };
        Fader = new DogScreenFaderInstance(nameof(DogScreenFaderInstance), host.Log);
        PopupEvent = new PopupEvent(nameof(PopupEvent), host.Log);
        Toasts = new ToastEvent(nameof(ToastEvent));
        MapInstance = new MapAreaViewInstanceObject(nameof(MapAreaViewInstanceObject), host.Log)
        {
            levelIndex = Variables.CurrentLevelIndex,
            savedLevelResultObject = Variables.LevelResults,
        };
        var variables = Variables;
        var managerTemplate = SceneObject.CreateTemplate(host, nameof(SoundManager), o =>
        {
            var built = o.AddComponent<SoundManager>();
            built.soundOnSwitch = variables.SoundOn;
            built.musicOnSwitch = variables.MusicOn;
        }).GetComponent<SoundManager>();
        SoundManager = new SoundManagerEvent(nameof(SoundManagerEvent)) { soundManagerTemplate = managerTemplate };
        var pressSound = new PlaySoundButtonTemplate("Button Press Sound");
        pressSound.playSoundEvent.AddListener(() => SoundManager.PlayEffect(Sounds.Click));
        Catalog.Kit.ButtonElements = [pressSound, new ScaleAnimButtonTemplate("Button Press Zoom")];
        Vibration = new VibrateManager(nameof(VibrateManager), host.Log) { vibrateOn = Variables.VibrationOn };
        SoundFilter = new SoundPlayEffectAntiImmediately(nameof(SoundPlayEffectAntiImmediately), host.Time) { deltaTime = SoundRepeatWindow, soundManagerEvent = SoundManager };
        MadeLevels = new GameComponents.Levels.Made.MadeLevelStore(host.DataFolder, Catalog.Balls, host.Log);
        host.Scenes.Register(SceneNames.Loading, scene => LoadingScene.Build(scene, this));
        host.Scenes.Register(SceneNames.Map, scene => MapScene.Build(scene, this));
        host.Scenes.Register(SceneNames.Level, scene => LevelScene.Build(scene, this));
        host.Scenes.Register(SceneNames.Versus, scene => VersusScene.Build(scene, this));
        host.Scenes.Register(SceneNames.Editor, scene => App.Scenes.Editor.EditorScene.Build(scene, this));
        EditorWork = new App.Scenes.Editor.EditorWork(Catalog.Balls);
        MadeLevelBook = new GameComponents.Levels.Made.MadeLevelBook(MadeLevels, Variables.MadeLevelResults);
    }

    public GameHost Host { get; }

    public GameCatalog Catalog { get; }

    public GameVariables Variables { get; }

    /// <summary>The player's own levels in the data folder.</summary>
    public GameComponents.Levels.Made.MadeLevelStore MadeLevels { get; }

    public GameSounds Sounds { get; }

    public SoundManagerEvent SoundManager { get; }

    /// <summary>The vibrations, behind the player's switch; the desktop has no vibrator, so they do nothing.</summary>
    public VibrateManager Vibration { get; }

    /// <summary>Bursts of the same effect (pops, bounces, drops) go through this repeat filter.</summary>
    public SoundPlayEffectAntiImmediately SoundFilter { get; }

    /// <summary>The cover of every change between scenes and levels.</summary>
    public DogScreenFaderInstance Fader { get; }

    /// <summary>Short self-hiding messages shown over the loaded scene.</summary>
    public ToastEvent Toasts { get; }

    /// <summary>The channel to the loaded scene's popups.</summary>
    public PopupEvent PopupEvent { get; }

    /// <summary>How screens outside a level reach the loaded level controller.</summary>
    public GameViewInstanceObject GameViewInstance { get; }

    /// <summary>How popups and the level reach the map while it is loaded.</summary>
    public MapAreaViewInstanceObject MapInstance { get; }

    /// <summary>Why the map is opened next; set as it is asked for.</summary>
    public MapArrival MapArrival { get; private set; }

    /// <summary>The map scene while it is loaded.</summary>
    public MapScene? Map { get; internal set; }

    /// <summary>A player who has won the first level starts on the map; everyone else goes straight into it.</summary>
    public bool PlayedFirstLevel => Variables.LevelResults.GetData(0)?.star > 0;

    /// <summary>Gives lives back over time, in every scene.</summary>
    public GameComponents.TimeIncreaseLifeProcess.TimeIncreaseLifeProcess? Lives { get; private set; }

    /// <summary>Started for a developer (--dev): the scenes built from then on let F2 open the popup that passes levels.</summary>
    public bool Developer { get; set; }

    /// <summary>The bot that the level scene is composed with from its next build on; none for a player.</summary>
    public AutoplaySetup? Autoplay { get; set; }

    /// <summary>The level that the level scene plays once it is loaded, counted from 0.</summary>
    public int LevelToPlay { get; private set; }

    /// <summary>The level scene while it is loaded.</summary>
    public LevelScene? Level { get; internal set; }

    /// <summary>The editor scene while it is loaded.</summary>
    public App.Scenes.Editor.EditorScene? Editor { get; internal set; }

    /// <summary>The level being made, which outlives the editor scene.</summary>
    public App.Scenes.Editor.EditorWork EditorWork { get; }

    /// <summary>The player's own levels with their best stars and scores.</summary>
    public GameComponents.Levels.Made.MadeLevelBook MadeLevelBook { get; }

    private App.Daily.DailyProof? _dailyProof;

    /// <summary>The bot's proof of a date's level, started on first asking and kept for the run.</summary>
    public App.Daily.DailyProof DailyProofFor(DateOnly date)
    {
        if (_dailyProof is not { } proof || proof.Date != date)
        {
            _dailyProof = proof = App.Daily.DailyProof.Start(date, ShippedLevels.ContentFolder);
        }

        return proof;
    }

    /// <summary>Opens the editor behind the fader (built afresh, on the root's draft), with a line to show.</summary>
    public void OpenEditor(string? message = null)
    {
        EditorWork.Message = message;
        Fader.Fade(
            () => Host.Scenes.LoadSceneAsync(SceneNames.Editor),
            () => Editor is { IsLoaded: true },
            null);
    }

    /// <summary>The versus scene while it is loaded.</summary>
    public VersusScene? Versus { get; internal set; }

    /// <summary>The match the versus scene starts once it is loaded; none opens its menu.</summary>
    public VersusSetup? VersusToPlay { get; private set; }

    /// <summary>Where a player who gives no level goes on: the furthest level unlocked, counted from 0.</summary>
    public int FurthestUnlockedLevelIndex
    {
        get
        {
            var last = Math.Max(0, Catalog.LevelStore.LevelCount - 1);
            return Math.Clamp(Variables.LevelResults.BiggestLevelIndexPassed(), 0, last);
        }
    }

    /// <summary>Makes the host's one root and registers its scenes; a second root for the same host is refused.</summary>
    /// <param name="art">The pictures, when the launcher started painting them before the window opened.</param>
    public static AppRoot Create(GameHost host, ArtInProgress? art = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = new AppRoot(host, art);
        host.Services.Register(root);
        StoredProfileBounds.Apply(host, root.Variables, root.Catalog.LevelStore.LevelCount);
        ScreenFaderBuilder.Build(host, root.Catalog, root.Fader);
        App.Services.DesktopServices.Compose(root);
        root.StartMusic();
        root.Lives = LifeRegeneration.Compose(host, root.Variables);
        ProgressSaving.Compose(host, root.Variables);
        ComeForward.Compose(host);
        App.Ads.HouseAds.Compose(root);
        return root;
    }

    /// <summary>
    /// Opens the loading scene, which goes on to level <paramref name="levelIndex"/> once that is
    /// built; with no level it goes where the player stands: the map at the furthest level once the
    /// first level is won, else straight into the first level (the bot always goes to its level).
    /// </summary>
    public void Start(int? levelIndex = null, OutsidePlay? outside = null)
    {
        LevelToPlay = levelIndex ?? 0;
        StartingOutside = outside;
        StartScene = outside is null && levelIndex is null && Autoplay is null && PlayedFirstLevel ? SceneNames.Map : SceneNames.Level;
        MapArrival = MapArrival.Returning;
        OfferOnStart = levelIndex is not null && outside is null;
        WaitsForPlay = levelIndex is null && Autoplay is null && outside is null;
        if (Autoplay is { ContinueByItself: true } autoplay)
        {
            var goOn = Host.Services.KeptComponent<AutoContinue>();
            goOn.root = this;
            goOn.lastLevelIndex = autoplay.LastLevelIndex;
        }

        Host.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>Opens the loading scene, which goes on by itself to the versus scene: its menu, or straight into <paramref name="setup"/>'s match.</summary>
    public void StartVersus(VersusSetup? setup = null)
    {
        VersusToPlay = setup;
        StartScene = SceneNames.Versus;
        MapArrival = MapArrival.Returning;
        OfferOnStart = false;
        WaitsForPlay = false;
        Host.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>Starts the game in the editor, on a level of a file (for authors), behind the loading scene without its Play.</summary>
    public void StartInTheEditor(GameComponents.Levels.Editor.LevelDraft draft)
    {
        EditorWork.Begin(draft);
        StartingOutside = null;
        StartScene = SceneNames.Editor;
        OfferOnStart = false;
        WaitsForPlay = false;
        Host.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>The level from a record that the start goes straight into (a file, a date's challenge), if any.</summary>
    public OutsidePlay? StartingOutside { get; private set; }

    /// <summary>The scene the loading scene builds behind its progress bar.</summary>
    public string StartScene { get; private set; } = SceneNames.Level;

    /// <summary>The loading scene waits for Play on an ordinary start; with a level asked for, or the bot, it goes on by itself.</summary>
    public bool WaitsForPlay { get; private set; }

    /// <summary>True when the level asked for at the start opens on its start popup; false for a new player, who plays at once.</summary>
    public bool OfferOnStart { get; private set; }

    /// <summary>No life is left to play a level with.</summary>
    public bool OutOfLives => Variables.CurrentLife.Value <= 0;

    /// <summary>
    /// Offers a level: its start popup in the level scene (built behind the fader when it is not
    /// loaded), whose Play starts it; without lives, the more-lives popup instead (in the scene
    /// showing, when its popups have one). The bot skips the popups and plays at once.
    /// </summary>
    public void OpenLevel(int levelIndex)
    {
        LevelToPlay = levelIndex;
        if (OutOfLives && Autoplay is null && Level is not { IsLoaded: true } && PopupEvent.PopupManager is { SceneObject: { IsDestroyed: false, Scene.IsLoaded: true } } here)
        {
            here.GetPopup<PopupMoreLife>()?.Open();
            return;
        }

        if (Level is { IsLoaded: true } loaded)
        {
            Offer(loaded, levelIndex);
            return;
        }

        Fader.Fade(
            () => Host.Scenes.LoadSceneAsync(SceneNames.Level).Completed += _ =>
            {
                if (Level is { } level)
                {
                    Offer(level, LevelToPlay);
                }
            },
            () => Level is { IsLoaded: true } level && (level.Controller.GameStarted || level.Popups is { LevelStart.Showing: true } or { MoreLives.Showing: true }),
            null);
    }

    /// <summary>Plays a level behind the fader: in the loaded level scene, or once the level scene is built in the background.</summary>
    public void PlayLevel(int levelIndex)
    {
        LevelToPlay = levelIndex;
        Fader.Fade(
            () =>
            {
                if (Level is { IsLoaded: true } loaded)
                {
                    loaded.Flow.Play(levelIndex);
                    return;
                }

                Host.Scenes.LoadSceneAsync(SceneNames.Level).Completed += _ => Level?.Flow.Play(LevelToPlay);
            },
            () => Level is { IsLoaded: true } level && level.Controller.GameStarted,
            null);
    }

    /// <summary>
    /// Plays a level from its record behind the fader, in the loaded level scene or once it is built;
    /// no heart is taken and nothing is recorded for the list's levels: the play's own handler hears the end.
    /// </summary>
    public void PlayOutside(OutsidePlay play)
    {
        ArgumentNullException.ThrowIfNull(play);
        Fader.Fade(
            () =>
            {
                if (Level is { IsLoaded: true } loaded)
                {
                    StartOutside(loaded, play);
                    return;
                }

                Host.Scenes.LoadSceneAsync(SceneNames.Level).Completed += _ =>
                {
                    if (Level is { } level)
                    {
                        StartOutside(level, play);
                    }
                };
            },
            () => Level is { IsLoaded: true } level && level.Controller.GameStarted,
            null);
    }

    /// <summary>Starts the play at once in a loaded level scene (the headless bot, tests).</summary>
    public static void StartOutside(LevelScene level, OutsidePlay play)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(play);
        void Once(LevelResult result)
        {
            level.Flow.LevelEnded -= Once;
            play.Ended(result);
        }

        level.Flow.LevelEnded += Once;
        level.Flow.PlayRecord(play.Record);
    }

    /// <summary>
    /// The music starts once it is rendered, on the main thread; a run on the manual clock waits for
    /// it, so that such a run repeats itself frame for frame.
    /// </summary>
    private void StartMusic()
    {
        if (Host.Time.IsManual)
        {
            SoundManager.PlayLoop(Sounds.Music);
            return;
        }

        Sounds.MusicReady.ContinueWith(
            rendered =>
            {
                if (rendered.IsCompletedSuccessfully)
                {
                    Host.MainThread.Post(() => SoundManager.PlayLoop(rendered.Result));
                }
                else
                {
                    Host.MainThread.Post(() => Host.Log.Error($"The music could not be made ({rendered.Exception?.GetBaseException().Message}); the game plays without it."));
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void Offer(LevelScene level, int levelIndex)
    {
        if (Autoplay is not null || level.Popups is null)
        {
            level.Flow.Play(levelIndex);
            return;
        }

        if (OutOfLives)
        {
            level.Popups.Manager.GetPopup<PopupMoreLife>()?.Open();
            return;
        }

        var stars = Variables.LevelResults.GetData(levelIndex)?.star ?? 0;
        level.Popups.Manager.GetPopup<PopupOpenLevel>()?.Open(stars, levelIndex, () => level.Flow.Play(levelIndex));
        level.ShowBehindStart(levelIndex);
    }

    /// <summary>Hands what the map opens on arrival to the map being built, once.</summary>
    public Action<App.Scenes.Popups.ScenePopups>? TakeMapShown()
    {
        var then = OnMapShown;
        OnMapShown = null;
        return then;
    }

    /// <summary>Builds and opens the level scene at once, with no level started yet (the headless bot, tests, benchmarks).</summary>
    public LevelScene OpenLevelScene()
    {
        Host.Scenes.LoadScene(SceneNames.Level);
        return Level ?? throw new InvalidOperationException("The level scene was built without handing itself to the root.");
    }

    /// <summary>Opens the versus scene behind the fader, on its menu or straight into <paramref name="setup"/>'s match.</summary>
    public void OpenVersus(VersusSetup? setup = null)
    {
        VersusToPlay = setup;
        Fader.Fade(
            () => Host.Scenes.LoadSceneAsync(SceneNames.Versus),
            () => Versus is { IsLoaded: true },
            null);
    }

    /// <summary>Builds and opens the versus scene at once, straight into <paramref name="setup"/>'s match when one is given (the headless match, tests, benchmarks).</summary>
    public VersusScene OpenVersusScene(VersusSetup? setup = null)
    {
        VersusToPlay = setup;
        Host.Scenes.LoadScene(SceneNames.Versus);
        return Versus ?? throw new InvalidOperationException("The versus scene was built without handing itself to the root.");
    }

    /// <summary>After a level: home to the map (which sails on after a win); the bot skips the map and is offered the next level.</summary>
    public void ContinueAfterLevel(int nextLevelIndex)
    {
        if (Autoplay is not null)
        {
            OpenLevel(nextLevelIndex);
            return;
        }

        ShowMap();
    }

    /// <summary>What the next map opens once it shows: the popup a level played from the map goes back to.</summary>
    public Action<App.Scenes.Popups.ScenePopups>? OnMapShown { get; private set; }

    /// <summary>
    /// Leaves the level for the map, behind the fader; after a win the map shows the new stars and sails
    /// on; <paramref name="then"/> runs on the map's popups once it shows (and survives the change of scene).
    /// </summary>
    public void ShowMap(Action<App.Scenes.Popups.ScenePopups>? then = null)
    {
        OnMapShown = then;
        // A level played from its record (made, imported, daily) has no place on the map to sail on from.
        MapArrival = Level is { IsLoaded: true, Flow: { Result.Won: true, Outside: null } } ? MapArrival.AfterWin : MapArrival.Browse;
        Fader.Fade(
            () => Host.Scenes.LoadSceneAsync(SceneNames.Map),
            () => Map is { IsLoaded: true },
            null);
    }
}
