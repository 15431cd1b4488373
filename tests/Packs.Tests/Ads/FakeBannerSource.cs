/*
 * Keeps a banner's height and showing flag for a test; Show stores the flag before raising the
 * event, so a handler that reads BannerShowing sees the new value.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

/// <summary>A banner of a height the test sets.</summary>
internal sealed class FakeBannerSource : IAdsManager
{
    public event Action<bool>? OnBannerShowingChanged;

    public bool BannerShowing { get; private set; }

    public float Height { get; set; }

    public float GetBannerHeightInPixels() => Height;

    public void Show(bool showing)
    {
        BannerShowing = showing;
        OnBannerShowingChanged?.Invoke(showing);
    }
}
