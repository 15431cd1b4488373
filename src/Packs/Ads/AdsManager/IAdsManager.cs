namespace Packs.AdsManager;

/// <summary>What the banner layouts need of the ads manager.</summary>
public interface IAdsManager
{
    bool BannerShowing { get; }

    event Action<bool>? OnBannerShowingChanged;

    float GetBannerHeightInPixels();
}
