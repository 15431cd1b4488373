using App.Autoplay;
using App.Composition;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace App.Tests.Scenes.Level;

/// <summary>A shipped board taller than the screen, played by the bot in the composed level scene.</summary>
public sealed class TallBoardTests : IDisposable
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly float RowHeight = GridGeometry.YSpace(GameComponents.BallTypes.BallCatalog.BallRadius);

    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tall_board_starts_with_its_top_rows_above_the_view_and_scrolls_down_as_it_is_cleared()
    {
        var root = AppRoot.Create(_host);
        root.Autoplay = AutoplaySetup.Driven with { Skill = BotSkill.Sharp };
        var scene = root.Flow.OpenLevelScene();
        _host.Random.Reseed(5);
        scene.Bot!.Reseed(5);
        scene.Flow.Play(FirstTallLevel());
        Assert.True(_host.RunUntil(() => scene.Controller.UserControlling, LevelGame.FrameLimit), "the level never became playable");

        var mover = scene.Board.Mover;
        var view = scene.Camera.View;
        var startY = mover.CurrentY;
        // The board's top line is at the mover's height; it lies well above the top of the view.
        Assert.True(startY > view.TopOfCamera + (4 * RowHeight), $"top line {startY}, view top {view.TopOfCamera}");

        Assert.True(_host.RunUntil(() => scene.Bot.ShotsTaken >= 30 || scene.Flow.Result is not null, 60 * 60 * 4), "the bot stopped shooting");
        Assert.True(_host.RunUntil(() => !mover.Moving, 600));
        Assert.True(mover.CurrentY < startY - (3 * RowHeight), $"the board moved from {startY} to {mover.CurrentY} only");
        Assert.True(mover.BottomY >= mover.canonTransform!.Position.Y + mover.minSpaceWithBot - 0.01f, "the lowest ball came down closer to the launcher than it may");
    }

    /// <summary>The first level of the manifest whose balls run over more rows than a screen shows.</summary>
    private static int FirstTallLevel()
    {
        var keys = LevelManifest.Parse(File.ReadAllText(Path.Combine(Content, LevelManifest.Key)), message => Assert.Fail(message));
        var index = keys.ToList().FindIndex(key => BallLevelDataFormat.FromJson(File.ReadAllText(Path.Combine(Content, key))).ballsData!.Min(ball => ball.position.Y) < -24 * RowHeight);
        Assert.True(index >= 0, "no tall level ships");
        return index;
    }
}
