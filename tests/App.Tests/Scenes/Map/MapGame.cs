using App.Composition;
using App.Scenes.Map;
using App.Scenes.Popups;
using App.Services;
using Engine;
using GameComponents.Maps;

namespace App.Tests.Scenes.Map;

/// <summary>The shipped game in a host of its own, started with a profile that has won the levels given.</summary>
internal sealed class MapGame : IDisposable
{
    public const int FrameLimit = 60 * 30;

    /// <param name="notifier">The desktop notifications the game is composed with, made for its host.</param>
    /// <param name="dataFolder">A folder to keep the profile and the player's own levels in; none keeps them in memory.</param>
    public MapGame(int levelsWon, int width = 540, int height = 960, bool headless = false, TimeProvider? clock = null, Func<GameHost, FreedesktopNotifier>? notifier = null, string? dataFolder = null)
    {
        Host = TestHost.Create(new HostOptions
        {
            ConsoleLogLevel = null,
            Backend = headless ? new Engine.HeadlessBackend(width, height) : new NullBackend(width, height),
            WallClock = clock,
            DataFolder = dataFolder is null ? null : DataFolder.Open(dataFolder),
        });

        Root = AppRoot.Create(Host, notifier: notifier?.Invoke(Host));
        for (var level = 0; level < levelsWon; level++)
        {
            Root.Variables.LevelResults.SetData(level, new LevelResultData { star = 1 + (level % 3) });
        }

        if (levelsWon > 0)
        {
            Root.Variables.LevelResults.SetData(levelsWon, new LevelResultData { star = 0 });
        }
    }

    public GameHost Host { get; }

    public AppRoot Root { get; }

    public MapScene Scene => Root.Flow.Map ?? throw new InvalidOperationException("The map is not loaded.");

    public MapAreaView Map => Scene.Map;

    public int LevelCount => Root.Catalog.LevelStore.LevelCount;

    /// <summary>From the start through the loading scene's Play to the map, with the cover lifted.</summary>
    public void StartAndPressPlay()
    {
        Root.Flow.Start();
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene.GetHashCode() != 0 && LoaderWaits(), FrameLimit), "the loading scene never offered Play");
        Host.Input.TapKey(Key.Enter);
        Host.RunFrame(1f / 60f);
    }

    /// <summary>To the map, where the furthest level's popup opens by itself, and closes that popup; the map's popups.</summary>
    public ScenePopups OpenTheMapAndCloseTheStartPopup()
    {
        StartAndPressPlay();
        Assert.True(Host.RunUntil(() => Root.Flow.Map?.Popups is { LevelStart.Showing: true }, FrameLimit), "the furthest level's popup never opened");
        Scene.Popups.LevelStart.Close();
        Host.RunFrames(2);
        return Scene.Popups;
    }

    public void WaitForTheMap()
    {
        Assert.True(Host.RunUntil(() => Root.Flow.Map is not null && !Root.Fader.Instance!.Fading, FrameLimit), "the map never showed");
    }

    public void Dispose() => Host.Dispose();

    private bool LoaderWaits()
    {
        var loaders = new List<App.Scenes.Loading.LevelLoader>();
        foreach (var root in Host.Scenes.ActiveScene.RootObjects)
        {
            root.GetComponentsInChildren(loaders);
        }

        return loaders.Any(l => l.WaitingForPlay);
    }
}
