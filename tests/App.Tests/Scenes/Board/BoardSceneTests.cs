/*
 * Builds the board scene for two level indexes and steps the host by hand until the level record
 * arrives. It then checks that the board holds at least thirty balls, that each has a sprite and
 * lies inside the camera's view, and that the first ball's sprite reaches the draw list.
 */
using App.Scenes.Board;
using Engine;

namespace App.Tests.Scenes.Board;

public sealed class BoardSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void A_level_board_is_built_and_every_ball_is_in_the_camera_view(int levelIndex)
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, FailOnError = true });
        var scene = BoardScene.Build(host, levelIndex);

        var deadline = Environment.TickCount64 + 5000;
        // The deadline is wall-clock time, so the short sleep keeps the wait from spinning through
        // frames at full speed.
        while (!scene.IsLevelReady && Environment.TickCount64 < deadline)
        {
            host.RunFrame(1f / 60f);
            Thread.Sleep(1);
        }

        Assert.True(scene.IsLevelReady, "the level record never arrived");
        host.RunFrame(1f / 60f);
        var balls = scene.Board.Balls;
        Assert.True(balls.Length >= 30, $"only {balls.Length} balls");
        Assert.Same(scene.Camera, host.MainCamera);
        foreach (var ball in balls)
        {
            Assert.NotNull(ball.CurrentSprite);
            var viewport = scene.Camera.WorldToViewportPoint(ball.WorldPosition);
            // Viewport coordinates run from 0 to 1 across the view, so a ball centre outside that
            // range would be off screen.
            Assert.InRange(viewport.X, 0f, 1f);
            Assert.InRange(viewport.Y, 0f, 1f);
        }

        Assert.Contains(host.DrawList.Items.ToArray(), item => item.Sprite == balls[0].CurrentSprite);
    }
}
