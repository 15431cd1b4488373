/*
 * Writes the banner's height, converted from pixels to canvas units, into bannerRect. Updates are
 * triggered by the manager's showing event, by a routine started on each enable, and by LateUpdate
 * when this object's own rectangle changes size. They all go through UpdateView, which skips the
 * write while the rounded height still equals _currentHeight.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Packs.AdsManager.Views;

/// <summary>Sizes an interface rectangle to the banner, so a layout keeps that room free, and says when the banner comes and goes.</summary>
public sealed class BannerSizeViewUI : Component
{
    public IAdsManager? adsManager;
    public UiRect? bannerRect;
    public readonly SceneEvent onAdShowing = new();
    public readonly SceneEvent onAdHiding = new();

    private int _currentHeight;
    private Vector2 _ownSize;

    public void UpdateView()
    {
        var height = GetBannerHeightInCanvas();
        var rounded = (int)MathF.Round(height, MidpointRounding.ToEven);
        // Comparing rounded values filters out small jitter: going from 50 to 50.4 is skipped,
        // while 51.2 rounds to 51 and is then written unrounded.
        if (rounded == _currentHeight || bannerRect is null)
        {
            return;
        }

        _currentHeight = rounded;
        bannerRect.SizeDelta = bannerRect.SizeDelta with { Y = height };
    }

    /// <summary>The banner's height in pixels.</summary>
    public float GetBannerHeight() => adsManager?.GetBannerHeightInPixels() ?? 0f;

    public float GetBannerHeightInCanvas() => PixelHeightToRectHeight(GetBannerHeight());

    /// <summary>Pixels over the screen's height times the canvas's height; 0 outside a canvas.</summary>
    public float PixelHeightToRectHeight(float bannerPixelHeight)
    {
        if (FindCanvas() is not { } canvas)
        {
            return 0f;
        }

        // The floor of 1 avoids a division by zero. The screen height then cancels out: 150 pixels
        // at a scale factor of 3 give 50 units.
        var screenHeight = Math.Max(1, Host.Application.ScreenHeight);
        return bannerPixelHeight / screenHeight * (screenHeight / canvas.ScaleFactor);
    }

    protected override void OnEnable()
    {
        if (adsManager is not null)
        {
            adsManager.OnBannerShowingChanged += OnBannerShowingChanged;
            // Replays the current state, because the event reports only later changes.
            OnBannerShowingChanged(adsManager.BannerShowing);
        }

        StartRoutine(IeFirstHeight());
        UpdateView();
    }

    protected override void OnDisable()
    {
        if (adsManager is not null)
        {
            adsManager.OnBannerShowingChanged -= OnBannerShowingChanged;
        }
    }

    protected override void LateUpdate()
    {
        var size = GetComponent<UiRect>()?.Size ?? Vector2.Zero;
        if (size != _ownSize)
        {
            _ownSize = size;
            UpdateView();
        }
    }

    private void OnBannerShowingChanged(bool showing)
    {
        Host.Log.Info($"Banner Showing Changed: {showing}");
        // Resizing comes first, so listeners of the two events below run after the layout has its
        // new height.
        UpdateView();
        if (showing)
        {
            onAdShowing.Invoke();
        }
        else
        {
            onAdHiding.Invoke();
        }
    }

    private IEnumerator IeFirstHeight()
    {
        // Takes the rectangle's own height as the baseline, then compares once per frame; the
        // first difference triggers one update and ends the routine.
        _currentHeight = (int)MathF.Round(bannerRect?.SizeDelta.Y ?? 0f, MidpointRounding.ToEven);
        while (true)
        {
            if ((int)MathF.Round(GetBannerHeightInCanvas(), MidpointRounding.ToEven) != _currentHeight)
            {
                UpdateView();
                yield break;
            }

            yield return null;
        }
    }

    private Canvas? FindCanvas()
    {
        // The search starts at the parent, so a Canvas on this object itself is not considered,
        // and the nearest ancestor wins.
        for (var at = Transform.Parent; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }
}
