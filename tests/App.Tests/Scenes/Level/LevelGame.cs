using App.Composition;
using App.Scenes.Level;
using Engine;

namespace App.Tests.Scenes.Level;

/// <summary>The shipped level scene in a host of its own; levels are started through the flow, as the buttons do.</summary>
internal sealed class LevelGame : IDisposable
{
    public const int FrameLimit = 60 * 30;

    public LevelGame()
    {
        Host = new GameHost(new HostOptions { ConsoleLogLevel = null, FailOnError = true, Backend = new NullBackend(540, 960) });
        Scene = AppRoot.Create(Host).OpenLevelScene();
    }

    public GameHost Host { get; }

    public LevelScene Scene { get; }

    public Packs.Localization.TextTable Texts => Scene.Catalog.Texts;

    public int LevelCount => Scene.Catalog.LevelStore.LevelCount;

    public string Text(string key) => Texts.Get(key);

    public void PlayUntilPlayable(int levelIndex)
    {
        Scene.Flow.Play(levelIndex);
        Assert.True(Host.RunUntil(() => Scene.Controller.UserControlling, FrameLimit), "the level never became playable");
    }

    /// <summary>The cleared signal, as the status keeper gives it when the goal is met.</summary>
    public void WinAndWaitForTheMessage()
    {
        Scene.Hud.Status.TriggerDropAllBall();
        Assert.True(Host.RunUntil(() => Scene.Flow.Result is not null, FrameLimit), "the level never ended");
        Assert.True(Scene.Flow.Result!.Won);
        Assert.True(Scene.Flow.outcome!.Showing);
        Host.RunFrames(30);
    }

    public void Tap(Key key)
    {
        Host.Input.TapKey(key);
        Host.RunFrame(1f / 60f);
    }

    public void Dispose() => Host.Dispose();
}
