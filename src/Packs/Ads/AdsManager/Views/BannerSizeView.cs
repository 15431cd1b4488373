/*
 * Places an object at the bottom of an orthographic camera's view, raised by the banner's height
 * in world units. Setup stores the camera, places the object and starts a routine that polls the
 * height each second. RefreshView repeats the placement with the stored camera, so it needs Setup
 * first.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Packs.AdsManager.Views;

/// <summary>Keeps a world object at the banner's top edge, so the play field can stay clear of the banner.</summary>
public sealed class BannerSizeView : Component
{
    public IAdsManager? adsManager;
    public Transform? bannerPlaceHolder;

    private Camera? _cam;

    public void Setup(Camera cam)
    {
        _cam = cam;
        UpdateView(cam);
        StartRoutine(IeWatchHeight());
    }

    public void RefreshView()
    {
        if (_cam is null)
        {
            Host.Log.Warning("Cannot Find Camera To Update View");
            return;
        }

        UpdateView(_cam);
    }

    public void UpdateView(Camera cam)
    {
        ArgumentNullException.ThrowIfNull(cam);
        if (bannerPlaceHolder is null)
        {
            return;
        }

        var height = ScreenDistanceToWorldDistance(cam, GetBannerHeight());
        var position = cam.Transform.Position;
        // With the camera at Y 0, an OrthographicSize of 5 and a banner 1 unit high, Y becomes 0 -
        // 5 + 1 = -4.
        bannerPlaceHolder.Position = new Vector3(position.X, position.Y - cam.OrthographicSize + height, 0f);
    }

    /// <summary>The banner's height in pixels.</summary>
    public float GetBannerHeight() => adsManager?.GetBannerHeightInPixels() ?? 0f;

    public static float ScreenDistanceToWorldDistance(Camera cam, float screenDistance)
    {
        ArgumentNullException.ThrowIfNull(cam);
        // Subtracting the world point of pixel 0 cancels the camera's position and leaves a
        // length.
        return cam.ScreenToWorldPoint(new Vector3(0f, screenDistance, 0f)).Y - cam.ScreenToWorldPoint(Vector3.Zero).Y;
    }

    private IEnumerator IeWatchHeight()
    {
        var height = GetBannerHeight();
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            var now = GetBannerHeight();
            if (Math.Abs(now - height) <= 1f)
            {
                continue;
            }

            height = now;
            RefreshView();
            // A change to a visible height ends the watch; a drop to 0 is applied, but polling
            // goes on.
            if (now > 1f)
            {
                yield break;
            }
        }
    }
}
