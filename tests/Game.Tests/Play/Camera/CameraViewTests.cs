/*
 * Checks how the camera view sizes itself from the screen's shape, and which world points it then
 * reports as visible. The first test wires an inactive camera and activates it, so sizing happens
 * with the limits already set; the second uses a ready-made rig.
 */
using System.Numerics;
using Engine;
using GameComponents.GameView.CameraViews;

namespace Game.Tests.Play.Camera;

public sealed class CameraViewTests
{
    /// <summary>
    /// A 540 by 960 screen has aspect 0.5625, so a width of 9 needs height 16, half of which is 8.
    /// On 1920 by 1080 the minimum height of 12 decides, giving 6. At 900 by 1200 both limits
    /// agree.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 8f)]
    [InlineData(1920, 1080, 6f)]
    [InlineData(900, 1200, 6f)]
    public void The_view_shows_at_least_the_minimum_width_and_height(int screenWidth, int screenHeight, float halfSize)
    {
        using var host = TestHost.Create(new HostOptions { Backend = new NullBackend(screenWidth, screenHeight), ConsoleLogLevel = null });
        var cameraObject = host.CreateObject("Camera");
        cameraObject.SetActive(false);
        var view = cameraObject.AddComponent<CameraView>();
        view.cam = cameraObject.AddComponent<Engine.Camera>();
        view.minWidth = 9f;
        view.minHeight = 12f;
        var updates = 0;
        // Subscribed before activation, or the single update would be missed.
        view.OnViewUpdated += () => updates++;

        cameraObject.SetActive(true);

        Assert.Equal(halfSize, view.cam.OrthographicSize, 4);
        Assert.Equal(2f * halfSize, view.Height, 4);
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// Only y matters: x = 100 still counts as visible.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(0f, -5f, true)]
    [InlineData(100f, 0f, true)]
    [InlineData(0f, 5.001f, false)]
    [InlineData(0f, -5.001f, false)]
    public void A_point_is_visible_between_the_bottom_and_top_edges_inclusive(float x, float y, bool visible)
    {
        using var rig = new CameraRig();
        rig.Camera.Transform.Position = new Vector3(3f, 0f, -10f);

        Assert.Equal(5f, rig.View.TopOfCamera);
        Assert.Equal(-5f, rig.View.BotOfCamera);
        Assert.Equal(visible, rig.View.CheckWorldPositionVisible(new Vector3(x, y, 0f)));
    }
}
