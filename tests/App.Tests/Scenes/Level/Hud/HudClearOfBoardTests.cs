using System.Numerics;
using App.Scenes.Level;
using Engine;
using GameComponents.BallTypes;

namespace App.Tests.Scenes.Level.Hud;

/// <summary>The HUD along the window's top never covers the board, whatever the window's shape.</summary>
public sealed class HudClearOfBoardTests
{
    public static TheoryData<int, int, int> Windows()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (540, 960), (180, 320), (1280, 720), (600, 500), (1920, 1080), (800, 800) })
        {
            // The first level, and the first whose rows reach far down.
            cases.Add(width, height, 0);
            cases.Add(width, height, 7);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_board_top_row_lies_below_the_hud_once_the_level_is_playable(int width, int height, int levelIndex)
    {
        using var game = new LevelGame(new NullBackend(width, height));
        game.PlayUntilPlayable(levelIndex);
        Assert.True(game.Host.RunUntil(() => !game.Current.Board.Mover.Moving, 600), "the board never came to rest");

        var hudBottom = HudBottomPixels(game, height);
        var camera = game.Current.Camera.Camera;
        var top = game.Current.Board.Board.ActiveBalls.Max(ball => ball.WorldPosition.Y) + BallCatalog.BallRadius;
        var topPixels = (1f - camera.WorldToViewportPoint(new Vector3(0f, top, 0f)).Y) * height;
        Assert.True(topPixels >= hudBottom, $"at {width}x{height} the board's top reaches {topPixels:0} px from the window's top, under the HUD, which reaches {hudBottom:0} px");

        var launcher = game.Current.Launcher.Transform.Position.Y - LevelSettings.CanonRadius;
        Assert.True(camera.WorldToViewportPoint(new Vector3(0f, launcher, 0f)).Y > 0f, $"at {width}x{height} the launcher runs off the window's bottom");
    }

    /// <summary>The lowest pixel row of the HUD's top bar, from the window's top, as it was last laid out (the interface counts up from the bottom).</summary>
    private static float HudBottomPixels(LevelGame game, int height)
    {
        var bar = game.Current.Hud.ScoreText.SceneObject.Transform.Parent!.SceneObject.GetComponent<UiRect>()!;
        var rect = bar.LocalRect;
        return height - new[] { new Vector2(rect.X, rect.Y), new Vector2(rect.X, rect.Y + rect.Height) }
            .Min(corner => Vector2.Transform(corner, bar.ToScreen).Y);
    }
}
