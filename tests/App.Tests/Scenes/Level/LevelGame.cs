using App.Composition;
using App.Scenes.Level;
using Engine;

namespace App.Tests.Scenes.Level;

/// <summary>The shipped level scene in a host of its own; levels are started through the flow, as the buttons do.</summary>
internal sealed class LevelGame : IDisposable
{
    public const int FrameLimit = 60 * 30;

    public LevelGame(IPlatformBackend? backend = null, DataFolder? data = null)
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = backend ?? new NullBackend(540, 960), DataFolder = data });
        Root = AppRoot.Create(Host);
        Scene = Root.Flow.OpenLevelScene();
    }

    public AppRoot Root { get; }

    public GameHost Host { get; }

    /// <summary>The level scene built first; going to the map and back builds <see cref="Current"/> anew.</summary>
    public LevelScene Scene { get; }

    /// <summary>The level scene loaded now; none while the map or a load stands between two levels.</summary>
    public LevelScene Current => Root.Flow.Level ?? throw new InvalidOperationException("No level scene is loaded.");

    /// <summary>A level scene is loaded and the player has the launcher.</summary>
    public bool Playable => Root.Flow.Level is { Controller.UserControlling: true };

    public Packs.Localization.TextTable Texts => Scene.Catalog.Texts;

    public int LevelCount => Scene.Catalog.LevelStore.LevelCount;

    public string Text(string key) => Texts.Get(key);

    public void PlayUntilPlayable(int levelIndex)
    {
        Current.Flow.Play(levelIndex);
        Assert.True(Host.RunUntil(() => Playable, FrameLimit), "the level never became playable");
    }

    /// <summary>The cleared signal, as the status keeper gives it when the goal is met.</summary>
    public void WinAndWaitForTheResult()
    {
        Current.Hud.Status.TriggerDropAllBall();
        Assert.True(Host.RunUntil(() => Current.Flow.Result is not null, FrameLimit), "the level never ended");
        Assert.True(Current.Flow.Result!.Won);
        Assert.True(Current.Popups!.Result.Showing);
        Host.RunFrames(30);
    }

    /// <summary>Runs until the start popup of a level shows in the level scene, however many scenes it takes.</summary>
    public void RunUntilTheStartPopupOf(int levelIndex)
    {
        Assert.True(
            Host.RunUntil(() => StartPopupShowing() is { } popup && TextOf(popup.SceneObject, "Title") == Texts.Format(App.Texts.TextKeys.PopupLevelStartTitle, levelIndex + 1) && Root.Fader.Instance is { Fading: false }, FrameLimit),
            $"the start popup of level {levelIndex + 1} never showed");
    }

    /// <summary>The start popup showing in the level scene or on the map, if any.</summary>
    private GameComponents.Popups.PopupOpenLevel.PopupOpenLevel? StartPopupShowing() =>
        Root.Flow.Level is { Popups.LevelStart.Showing: true } level ? level.Popups.LevelStart
        : Root.Flow.Map is { Popups.LevelStart.Showing: true } map ? map.Popups.LevelStart
        : null;

    public void Tap(Key key)
    {
        Host.Input.TapKey(key);
        Host.RunFrame(1f / 60f);
    }

    /// <summary>The text of the first object named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static string TextOf(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<UiText>() is { } text)
            {
                return text.Text;
            }

            if (TextOf(child.SceneObject, name) is { Length: > 0 } found)
            {
                return found;
            }
        }

        return string.Empty;
    }

    public void Dispose() => Host.Dispose();
}
