using App.Catalog;
using App.Composition;
using App.Scenes.Level;
using App.Scenes.Level.Hud;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;

namespace App.Tests.Scenes.Level.Hud;

/// <summary>
/// The shipped level scene with a level's board laid out and the HUD told about it, but no level
/// started: nothing moves unless the test moves it.
/// </summary>
internal sealed class HudOverBoard : IDisposable
{
    public HudOverBoard(int levelIndex = 0, IPlatformBackend? backend = null)
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = backend ?? new NullBackend(540, 960) });
        Scene = AppRoot.Create(Host).Flow.OpenLevelScene();
        LoadLevel(levelIndex);
    }

    public GameHost Host { get; }

    public LevelScene Scene { get; }

    public GameCatalog Catalog => Scene.Catalog;

    public GameVariables Variables => Scene.Variables;

    public Camera Camera => Scene.Camera.Camera;

    public BallStoreView Board => Scene.Board.Board;

    public BallDestroyEffect Destroy => Scene.Board.Destroy;

    public LevelHud Hud => Scene.Hud;

    public BallLevel Level => Board.BallLevel!;

    /// <summary>Lays out a level's board and tells the HUD about it, as a level start does.</summary>
    public void LoadLevel(int levelIndex)
    {
        var ready = false;
        Catalog.LevelStore.GetLevel(levelIndex, record =>
        {
            Board.Setup(record);
            ready = true;
        });
        Assert.True(Host.RunUntil(() => ready, 10), "the level record never arrived");
        Hud.OnLevelGenerated(Level);
        Host.RunFrame(1f / 60f);
    }

    /// <summary>Bursts board balls one by one, as the destroy effect announces them, without taking them off the board.</summary>
    public void Burst(int count)
    {
        var balls = Board.Balls;
        for (var i = 0; i < count; i++)
        {
            var ball = balls[i % balls.Length];
            Destroy.ExplodeBallEffect(ball.WorldPosition, Catalog.Balls.Colors[0]);
        }
    }

    /// <summary>The fewest bursts whose points bring the progress to <paramref name="threshold"/>, as the level status reckons it.</summary>
    public int BallsToReach(float threshold)
    {
        var balls = 0;
        while ((float)(balls * Level.ScoreOfBall) / Level.MaxLevelScore < threshold)
        {
            balls++;
        }

        return balls;
    }

    public void Dispose() => Host.Dispose();
}
