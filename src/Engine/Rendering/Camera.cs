/*
 * Converts points between screen, viewport and world space, and registers the camera that DrawList
 * reads for each frame. Viewport space is the middle step: screen and world conversions chain
 * through it. Enabling and disabling claim and release the shared Host.MainCamera.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera looking down the screen axis. Screen points are pixels from the lower
/// left; viewport points run from (0, 0) to (1, 1). The camera's rotation is not used.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f);

    public bool IsMain { get; set; } = true;

    /// <summary>
    /// Both sides are at least 1, so an empty window cannot divide by zero.
    /// </summary>
    public float Aspect => (float)Math.Max(1, Host.Application.ScreenWidth) / Math.Max(1, Host.Application.ScreenHeight);

    public float PixelWidth => Math.Max(1, Host.Application.ScreenWidth);

    public float PixelHeight => Math.Max(1, Host.Application.ScreenHeight);

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Transform.Position;
        // With size 5 and aspect 2, viewport x 1 lies 0.5 * 2 * 5 * 2 = 10 units right of the
        // camera; z is a distance from it.
        return new Vector3(
            p.X + (viewport.X - 0.5f) * 2f * OrthographicSize * Aspect,
            p.Y + (viewport.Y - 0.5f) * 2f * OrthographicSize,
            p.Z + viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Transform.Position;
        // Exact inverse of ViewportToWorldPoint; needs a non-zero OrthographicSize.
        return new Vector3(
            (world.X - p.X) / (2f * OrthographicSize * Aspect) + 0.5f,
            (world.Y - p.Y) / (2f * OrthographicSize) + 0.5f,
            world.Z - p.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    protected internal override void OnEnable()
    {
        // The first main camera enabled keeps the place. IsMain is read only here, so setting it
        // later moves nothing.
        if (IsMain && Host.MainCamera is null)
        {
            Host.MainCamera = this;
        }
    }

    protected internal override void OnDisable()
    {
        // Another camera's claim stays untouched.
        if (Host.MainCamera == this)
        {
            Host.MainCamera = null;
        }
    }
}
