using App.Autoplay;
using App.Scenes.Level;
using App.Scenes.Map;
using App.Scenes.Versus;
using Engine;
using GameComponents.Popups.PopupBuyLife;
using GameComponents.Popups.PopupOpenLevel;

namespace App.Composition;

/// <summary>
/// Moving between scenes and what a scene shows on arrival: where the map arrives, which level the
/// level scene plays, the scene the loading scene opens and whether it waits for Play. Holds each
/// built scene only while it is loaded: an unloaded scene is let go of, together with what the
/// run's shared channels still pointed at in it.
/// </summary>
public sealed class SceneFlow
{
    private readonly AppRoot _root;
    private MapScene? _map;
    private LevelScene? _level;
    private VersusScene? _versus;
    private App.Scenes.Editor.EditorScene? _editor;
    private AutoContinue? _goOn;

    internal SceneFlow(AppRoot root)
    {
        _root = root;
        root.Host.Scenes.SceneUnloaded += LetGo;
    }

    /// <summary>Why the map is opened next; set as it is asked for.</summary>
    public MapArrival MapArrival { get; private set; }

    /// <summary>The map scene while it is loaded.</summary>
    public MapScene? Map => Loaded(_map);

    /// <summary>The level that the level scene plays once it is loaded, counted from 0.</summary>
    public int LevelToPlay { get; private set; }

    /// <summary>The level scene while it is loaded.</summary>
    public LevelScene? Level => Loaded(_level);

    /// <summary>The versus scene while it is loaded.</summary>
    public VersusScene? Versus => Loaded(_versus);

    /// <summary>The editor scene while it is loaded.</summary>
    public App.Scenes.Editor.EditorScene? Editor => Loaded(_editor);

    /// <summary>The level from a record that the start goes straight into (a file, a date's challenge), if any.</summary>
    public OutsidePlay? StartingOutside { get; private set; }

    /// <summary>What the next map opens once it shows: the popup a level played from the map goes back to.</summary>
    public Action<App.Scenes.Popups.ScenePopups>? OnMapShown { get; private set; }

    /// <summary>The match the versus scene starts once it is loaded; none opens its menu.</summary>
    public VersusSetup? VersusToPlay { get; private set; }

    /// <summary>The scene the loading scene builds behind its progress bar.</summary>
    public string StartScene { get; private set; } = SceneNames.Level;

    /// <summary>The loading scene waits for Play on an ordinary start; with a level asked for, or the bot, it goes on by itself.</summary>
    public bool WaitsForPlay { get; private set; }

    /// <summary>True when the level asked for at the start opens on its start popup; false for a new player, who plays at once.</summary>
    public bool OfferOnStart { get; private set; }

    private GameHost Host => _root.Host;

    /// <summary>
    /// Opens the loading scene, which goes on to level <paramref name="levelIndex"/> once that is
    /// built; with no level it goes where the player stands: the map at the furthest level once the
    /// first level is won, else straight into the first level (the bot always goes to its level).
    /// </summary>
    public void Start(int? levelIndex = null, OutsidePlay? outside = null)
    {
        var autoplay = _root.Autoplay;
        LevelToPlay = levelIndex ?? 0;
        StartingOutside = outside;
        StartScene = outside is null && levelIndex is null && autoplay is null && _root.PlayedFirstLevel ? SceneNames.Map : SceneNames.Level;
        MapArrival = MapArrival.Returning;
        OfferOnStart = levelIndex is not null && outside is null;
        WaitsForPlay = levelIndex is null && autoplay is null && outside is null;
        LetTheBotGoOn();
        Host.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>With the bot playing, keeps the part of it that answers popups and, in the window, goes from level to level.</summary>
    private void LetTheBotGoOn()
    {
        if (_root.Autoplay is not { } autoplay)
        {
            return;
        }

        var goOn = _goOn ??= Host.Scenes.CreateKept<AutoContinue>();
        goOn.root = _root;
        goOn.lastLevelIndex = autoplay.LastLevelIndex;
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
        _root.EditorWork.Begin(draft);
        StartingOutside = null;
        StartScene = SceneNames.Editor;
        OfferOnStart = false;
        WaitsForPlay = false;
        Host.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>Opens the editor behind the fader (built afresh, on the root's draft), with a line to show.</summary>
    public void OpenEditor(string? message = null)
    {
        _root.EditorWork.Message = message;
        _root.Fader.Fade(
            () => Host.Scenes.LoadSceneAsync(SceneNames.Editor),
            () => Editor is not null,
            null);
    }

    /// <summary>
    /// Offers a level: its start popup in the level scene (built behind the fader when it is not
    /// loaded), whose Play starts it; without lives, the more-lives popup instead (in the scene
    /// showing, when its popups have one). The bot skips the popups and plays at once.
    /// </summary>
    public void OpenLevel(int levelIndex)
    {
        LevelToPlay = levelIndex;
        if (_root.OutOfLives && _root.Autoplay is null && Level is null && _root.PopupEvent.PopupManager is { SceneObject.Scene.IsLoaded: true } here)
        {
            here.GetPopup<PopupMoreLife>()?.Open();
            return;
        }

        if (Level is { } loaded)
        {
            Offer(loaded, levelIndex);
            return;
        }

        _root.Fader.Fade(
            () => Host.Scenes.LoadSceneAsync(SceneNames.Level).Completed += _ =>
            {
                if (Level is { } level)
                {
                    Offer(level, LevelToPlay);
                }
            },
            () => Level is { } level && (level.Controller.GameStarted || level.Popups is { LevelStart.Showing: true } or { MoreLives.Showing: true }),
            null);
    }

    /// <summary>Plays a level behind the fader: in the loaded level scene, or once the level scene is built in the background.</summary>
    public void PlayLevel(int levelIndex)
    {
        LevelToPlay = levelIndex;
        _root.Fader.Fade(
            () =>
            {
                if (Level is { } loaded)
                {
                    loaded.Flow.Play(levelIndex);
                    return;
                }

                Host.Scenes.LoadSceneAsync(SceneNames.Level).Completed += _ => Level?.Flow.Play(LevelToPlay);
            },
            () => Level is { Controller.GameStarted: true },
            null);
    }

    /// <summary>
    /// Plays a level from its record behind the fader, in the loaded level scene or once it is built;
    /// no heart is taken and nothing is recorded for the list's levels: the play's own handler hears the end.
    /// </summary>
    public void PlayOutside(OutsidePlay play)
    {
        ArgumentNullException.ThrowIfNull(play);
        _root.Fader.Fade(
            () =>
            {
                if (Level is { } loaded)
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
            () => Level is { Controller.GameStarted: true },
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
        LetTheBotGoOn();
        Host.Scenes.LoadScene(SceneNames.Level);
        return Level ?? throw new InvalidOperationException("The level scene was built without handing itself to the scene flow.");
    }

    /// <summary>Opens the versus scene behind the fader, on its menu or straight into <paramref name="setup"/>'s match.</summary>
    public void OpenVersus(VersusSetup? setup = null)
    {
        VersusToPlay = setup;
        _root.Fader.Fade(
            () => Host.Scenes.LoadSceneAsync(SceneNames.Versus),
            () => Versus is not null,
            null);
    }

    /// <summary>Builds and opens the versus scene at once, straight into <paramref name="setup"/>'s match when one is given (the headless match, tests, benchmarks).</summary>
    public VersusScene OpenVersusScene(VersusSetup? setup = null)
    {
        VersusToPlay = setup;
        Host.Scenes.LoadScene(SceneNames.Versus);
        return Versus ?? throw new InvalidOperationException("The versus scene was built without handing itself to the scene flow.");
    }

    /// <summary>After a level: home to the map (which sails on after a win); the bot skips the map and is offered the next level.</summary>
    public void ContinueAfterLevel(int nextLevelIndex)
    {
        if (_root.Autoplay is not null)
        {
            OpenLevel(nextLevelIndex);
            return;
        }

        ShowMap();
    }

    /// <summary>
    /// Leaves the level for the map, behind the fader; after a win the map shows the new stars and sails
    /// on; <paramref name="then"/> runs on the map's popups once it shows (and survives the change of scene).
    /// </summary>
    public void ShowMap(Action<App.Scenes.Popups.ScenePopups>? then = null)
    {
        OnMapShown = then;

        // A level played from its record (made, imported, daily) has no place on the map to sail on from.
        MapArrival = Level is { Flow: { Result.Won: true, Outside: null } } ? MapArrival.AfterWin : MapArrival.Browse;
        _root.Fader.Fade(
            () => Host.Scenes.LoadSceneAsync(SceneNames.Map),
            () => Map is not null,
            null);
    }

    internal void Built(MapScene map) => _map = map;

    internal void Built(LevelScene level) => _level = level;

    internal void Built(VersusScene versus) => _versus = versus;

    internal void Built(App.Scenes.Editor.EditorScene editor) => _editor = editor;

    /// <summary>A scene is built before it is activated: until then it is not the one loaded.</summary>
    private static T? Loaded<T>(T? built)
        where T : class, IBuiltScene =>
        built is { Scene.IsLoaded: true } ? built : null;

    private void LetGo(Scene unloaded)
    {
        if (_map?.Scene == unloaded)
        {
            _map = null;
        }

        if (_level?.Scene == unloaded)
        {
            _level = null;
        }

        if (_versus?.Scene == unloaded)
        {
            _versus = null;
        }

        if (_editor?.Scene == unloaded)
        {
            _editor = null;
        }

        LetGoOfDestroyed();
    }

    /// <summary>The run's shared channels point at whichever scene registered last; one that is gone is forgotten.</summary>
    private void LetGoOfDestroyed()
    {
        if (_root.PopupEvent.PopupManager is { SceneObject.IsDestroyed: true })
        {
            _root.PopupEvent.PopupManager = null;
        }

        if (_root.GameViewInstance.Instance is { SceneObject.IsDestroyed: true })
        {
            _root.GameViewInstance.Instance = null;
        }

        if (_root.MapInstance.Instance is { SceneObject.IsDestroyed: true })
        {
            _root.MapInstance.Instance = null;
        }
    }

    private void Offer(LevelScene level, int levelIndex)
    {
        if (_root.Autoplay is not null || level.Popups is null)
        {
            level.Flow.Play(levelIndex);
            return;
        }

        if (_root.OutOfLives)
        {
            level.Popups.Manager.GetPopup<PopupMoreLife>()?.Open();
            return;
        }

        var stars = _root.Variables.LevelResults.GetData(levelIndex)?.star ?? 0;
        level.Popups.Manager.GetPopup<PopupOpenLevel>()?.Open(stars, levelIndex, () => level.Flow.Play(levelIndex));
        level.ShowBehindStart(levelIndex);
    }
}
