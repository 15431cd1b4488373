/*
 * Plays the first level at several window sizes, captures the screen and reads pixels at mid
 * height to tie the drawn frame to the wall that shots bounce off. The wall's world position is
 * projected through the level camera, so the expected pixel column follows the window's shape.
 */
using System.Numerics;
using App.Composition;
using App.Tests.Support;
using Engine;
using GameComponents.GameView.BallStore;
using SkiaSharp;

namespace App.Tests.Scenes.Level;

public sealed class PlayFieldEdgeTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(900, 700)]
    [InlineData(1200, 500)]
    public void The_walls_the_aim_bounces_off_are_drawn_and_what_lies_beyond_them_is_shaded(int width, int height)
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("field.png");
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new HeadlessBackend(width, height) });
        var root = AppRoot.Create(host);
        root.Flow.PlayLevel(0);
        // The fade must be over too, or the captured pixels would show the fader and not the
        // field.
        Assert.True(host.RunUntil(() => root.Flow.Level is { } level && level.Controller.UserControlling && !root.Fader.Instance!.Fading, 60 * 30), "the level never became playable");
        host.Application.CaptureScreenshot(path);
        // The capture is requested before this frame and the picture decoded after it; keep that
        // order.
        host.RunFrame(1f / 60f);

        var camera = root.Flow.Level!.Camera.Camera;
        var walls = root.Flow.Level.Board.Ray.wallView!;
        var halfField = PlayField.Width(root.Catalog.Balls.BallConfig.BallRadius) / 2f;
        Assert.Equal(halfField, walls.Right, 3);
        using var picture = SKBitmap.Decode(path);
        var y = height / 2;
        var rightEdge = (int)MathF.Round(camera.WorldToScreenPoint(new Vector3(walls.Right, camera.Transform.Position.Y, 0f)).X);
        // Two pixels past the wall, clamped to the last column: with width 540 and an edge at 540,
        // 542 becomes 539.
        var railX = Math.Min(width - 1, rightEdge + 2);
        Assert.True(IsBrass(picture.GetPixel(railX, y)), $"no rail at x {railX}: {picture.GetPixel(railX, y)}");

        var outside = rightEdge + 20;
        // Where the field fills the window there is no column beyond the wall to compare.
        if (outside < width)
        {
            var inside = picture.GetPixel(width / 2, y);
            var beyond = picture.GetPixel(outside, y);
            Assert.True(Brightness(beyond) < Brightness(inside) * 0.8f, $"beyond the wall {beyond} is not darker than the field {inside}");
        }
    }

    /// <summary>
    /// (200, 150, 80) passes; a grey such as (150, 150, 150) fails because red must exceed blue by
    /// more than 40.
    /// </summary>
    private static bool IsBrass(SKColor c) => c.Red > 120 && c.Red > c.Blue + 40 && c.Green > c.Blue;

    private static float Brightness(SKColor c) => c.Red + c.Green + c.Blue;
}
