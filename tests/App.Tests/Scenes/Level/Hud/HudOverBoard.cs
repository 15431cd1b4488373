using App.Catalog;
using App.Scenes.Board;
using App.Scenes.Level.Hud;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;

namespace App.Tests.Scenes.Level.Hud;

/// <summary>A real level board with its effects and the HUD over it, the level already generated.</summary>
internal sealed class HudOverBoard : IDisposable
{
    public HudOverBoard(int levelIndex = 0, IPlatformBackend? backend = null)
    {
        Host = new GameHost(new HostOptions { ConsoleLogLevel = null, FailOnError = true, Backend = backend ?? new NullBackend(540, 960) });
        Catalog = new GameCatalog(Host);
        Variables = new GameVariables(Host);
        Scene = BoardScene.Build(Catalog, levelIndex);
        (Destroy, _) = BoardEffects.Build(Catalog, Scene.Board);
        Hud = LevelHud.Build(Catalog, Variables, Scene.Board, Destroy, Scene.Camera);
        Assert.True(Host.RunUntil(() => Scene.IsLevelReady, 10), "the level record never arrived");
        Hud.OnLevelGenerated(Level);
        Host.RunFrame(1f / 60f);
    }

    public GameHost Host { get; }

    public GameCatalog Catalog { get; }

    public GameVariables Variables { get; }

    public BoardScene Scene { get; }

    public BallDestroyEffect Destroy { get; }

    public LevelHud Hud { get; }

    public BallLevel Level => Scene.Board.BallLevel!;

    /// <summary>Bursts board balls one by one, as the destroy effect announces them, without taking them off the board.</summary>
    public void Burst(int count)
    {
        var balls = Scene.Board.Balls;
        for (var i = 0; i < count; i++)
        {
            var ball = balls[i % balls.Length];
            Destroy.ExplodeBallEffect(ball.WorldPosition, Catalog.Balls.Colors[0]);
        }
    }

    public void Dispose() => Host.Dispose();
}
