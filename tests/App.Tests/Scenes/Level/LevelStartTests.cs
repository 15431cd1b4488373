/*
 * Follows the app from its loading scene through the level-start popup into a playable level, for
 * two level indices. Each stage is awaited with a frame limit, because scenes, popups and the
 * fader's cover change over several frames. Once play is possible, the test checks that the camera
 * shows the board.
 */
using App.Composition;
using Engine;

namespace App.Tests.Scenes.Level;

public sealed class LevelStartTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void The_app_opens_on_the_loading_scene_then_offers_the_level_and_play_starts_it_with_its_board_in_view(int levelIndex)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);

        root.Flow.Start(levelIndex);
        Assert.Equal(SceneNames.Loading, host.Scenes.ActiveScene.Name);
        // The pattern stays false while Level or Popups is still null, so the wait can begin in
        // the loading scene.
        Assert.True(host.RunUntil(() => root.Flow.Level?.Popups is { LevelStart.Showing: true }, 60 * 5), "the level-start popup never opened");
        Assert.True(host.RunUntil(() => !root.Fader.Instance!.Fading, 60 * 5), "the cover never lifted from the popup");
        Assert.False(root.Flow.Level!.Controller.GameStarted);

        host.Input.TapKey(Key.Enter);
        // The cover must be seen closing first; otherwise the next wait, for it to lift, could
        // succeed before the fade had begun.
        Assert.True(host.RunUntil(() => root.Fader.Instance!.Fading, 5), "Play did not cover the screen");
        Assert.True(host.RunUntil(() => !root.Fader.Instance!.Fading, 60 * 5), "the cover never lifted from the level");
        Assert.True(root.Flow.Level.Controller.GameStarted);
        Assert.False(root.Flow.Level.Popups!.LevelStart.Showing);
        Assert.True(host.RunUntil(() => root.Flow.Level.Controller.UserControlling, 60 * 20), "the level never became playable");

        var scene = root.Flow.Level!;
        Assert.Equal(SceneNames.Level, host.Scenes.ActiveScene.Name);
        Assert.Equal(levelIndex, scene.Flow.CurrentLevelIndex);
        var camera = scene.Camera.Camera;
        Assert.Same(camera, host.MainCamera);
        var balls = scene.Board.Board.Balls;
        Assert.True(balls.Length >= 30, $"only {balls.Length} balls");
        // These balls are checked sideways only, so rows above the top of the view are allowed;
        // height matters just for the lowest ball.
        foreach (var ball in balls)
        {
            Assert.InRange(camera.WorldToViewportPoint(ball.WorldPosition).X, 0f, 1f);
        }

        var lowest = balls.MinBy(ball => ball.WorldPosition.Y)!;
        Assert.InRange(camera.WorldToViewportPoint(lowest.WorldPosition).Y, 0f, 1f);
        Assert.Contains(host.DrawList.Items.ToArray(), item => item.Sprite == lowest.CurrentSprite);
    }
}
