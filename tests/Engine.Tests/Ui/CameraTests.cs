/*
 * Checks the orthographic camera's conversions between screen, viewport and world space, and that
 * the draw list maps points the same way. The null backend fixes the screen size, so expected
 * values follow from that size, OrthographicSize and the camera position.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Ui;

public sealed class CameraTests
{
    /// <summary>
    /// OrthographicSize is half the visible height, so half the width is 5 * 540 / 960 = 2.8125.
    /// For x = 405, (0.75 - 0.5) * 5.625 = 1.40625.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -2.8125f, -5f)]
    [InlineData(540, 960, 2.8125f, 5f)]
    [InlineData(270, 480, 0f, 0f)]
    [InlineData(405, 240, 1.40625f, -2.5f)]
    public void Screen_points_map_to_world_through_the_orthographic_size(float sx, float sy, float wx, float wy)
    {
        using var host = TestHost.Create(new HostOptions { Backend = new NullBackend(540, 960) });
        var camera = host.CreateObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.Transform.Position = new Vector3(0, 0, -10);

        // Depth 10 from a camera at z = -10 lands on the z = 0 plane.
        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(0, world.Z, 4);

        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
        Assert.Same(camera, host.MainCamera);
    }

    [Fact]
    public void Viewport_is_relative_to_the_camera_position_and_the_draw_list_agrees()
    {
        using var host = TestHost.Create(new HostOptions { Backend = new NullBackend(500, 1000) });
        var camera = host.CreateObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 10;
        camera.Transform.Position = new Vector3(3, 4, 0);

        Assert.Equal(new Vector3(3, 4, 0), camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0)));
        // The top right corner lies 5 right and 10 up from the centre (3, 4).
        Assert.Equal(new Vector3(8, 14, 0), camera.ViewportToWorldPoint(new Vector3(1, 1, 0)));
        host.RunFrame(1 / 60f);
        Assert.Equal(new Vector2(500, 1000), host.DrawList.WorldToScreen(new Vector2(8, 14)));
    }
}
