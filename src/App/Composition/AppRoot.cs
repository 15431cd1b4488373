using App.Ads;
using App.Audio;
using App.Catalog;
using App.Scenes.Level;
using App.Scenes.Loading;
using App.Scenes.Map;
using App.Scenes.Popups;
using App.Scenes.Versus;
using App.Services;
using Engine;
using GameComponents.GameView.LevelController;
using GameComponents.Maps;
using GameComponents.ScreenFader;
using Packs;
using Packs.ButtonTemplate;
using Packs.Popup;
using Packs.SoundManager;
using Packs.Toast;
using Packs.VibrateManager;

namespace App.Composition;

/// <summary>
/// What lives for the whole run of one host: the catalog with its painted art, the persistent
/// variables, the synthesized sounds and the sound manager, the services, and the scenes built from
/// them. Made once per host; every scene is built from it, and its <see cref="Flow"/> moves between them.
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
        Flow = new SceneFlow(this);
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

    /// <summary>A player who has won the first level starts on the map; everyone else goes straight into it.</summary>
    public bool PlayedFirstLevel => Variables.LevelResults.GetData(0)?.star > 0;

    /// <summary>Gives lives back over time, in every scene.</summary>
    public GameComponents.TimeIncreaseLifeProcess.TimeIncreaseLifeProcess? Lives { get; private set; }

    /// <summary>Started for a developer (--dev): the scenes built from then on let F2 open the popup that passes levels.</summary>
    public bool Developer { get; set; }

    /// <summary>The bot that the level scene is composed with from its next build on; none for a player.</summary>
    public AutoplaySetup? Autoplay { get; set; }

    /// <summary>Moving between the scenes, and what each shows on arrival.</summary>
    public SceneFlow Flow { get; }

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

    /// <summary>Where a player who gives no level goes on: the furthest level unlocked, counted from 0.</summary>
    public int FurthestUnlockedLevelIndex
    {
        get
        {
            var last = Math.Max(0, Catalog.LevelStore.LevelCount - 1);
            return Math.Clamp(Variables.LevelResults.BiggestLevelIndexPassed(), 0, last);
        }
    }

    /// <summary>
    /// Makes the host's one root, registers its scenes and fills its service registry: the one
    /// place where services are registered. A second root for the same host is refused.
    /// </summary>
    /// <param name="art">The pictures, when the launcher started painting them before the window opened.</param>
    /// <param name="ads">How the house ads behave, and whether they show at all; none shows no ads.</param>
    /// <param name="notifier">The desktop's notifications, when the run has a desktop to show them on.</param>
    public static AppRoot Create(GameHost host, ArtInProgress? art = null, HouseAdsSettings? ads = null, FreedesktopNotifier? notifier = null)
    {
        ArgumentNullException.ThrowIfNull(host);

        // The kept helpers come first: the persistent variables save through one as they are made.
        PackServices.Register(host);
        var services = host.Services;
        var standIn = host.Scenes.CreateKept<LevelMapStandIn>();
        services.Register(standIn);
        services.Register(ads ?? new HouseAdsSettings());
        var (analytics, remoteConfig, share) = DesktopServices.Platform(host);
        services.Register(analytics);
        services.Register(remoteConfig);
        services.Register(share);
        if (notifier is not null)
        {
            services.Register(notifier);
        }

        var root = new AppRoot(host, art);
        standIn.root = root;
        services.Register(root);
        StoredProfileBounds.Apply(host, root.Variables, root.Catalog.LevelStore.LevelCount);
        ScreenFaderBuilder.Build(host, root.Catalog, root.Fader);
        var desktop = DesktopServices.Compose(root);
        services.Register(desktop);
        root.StartMusic();
        root.Lives = LifeRegeneration.Compose(host, root.Variables);
        ProgressSaving.Compose(host, root.Variables);
        ComeForward.Compose(host);
        services.Register(HouseAds.Compose(root, desktop));
        return root;
    }

    /// <summary>No life is left to play a level with.</summary>
    public bool OutOfLives => Variables.CurrentLife.Value <= 0;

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
}
