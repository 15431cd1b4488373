/*
 * Carries one ad between the ads module, which shows, hides and destroys it through IAdHandle, and
 * HouseAdScreen, which puts it on screen. A full-screen ad is used once: Show asks the screen to
 * present it, and the screen calls the Raise methods back as the card opens, counts down and
 * closes. A banner skips that path and can be shown and hidden again until it is destroyed.
 */
using Packs.AdsManager;

namespace App.Ads;

/// <summary>One loaded house ad: full-screen formats open the ad screen's card, a banner its strip.</summary>
public sealed class HouseAd(AdFormat format, HouseCreative creative, HouseAdScreen screen) : IAdHandle
{
    public event Action? Opened;

    public event Action? Closed;

    public event Action<string>? ShowFailed;

    public event Action? RewardEarned;

    public event Action<AdValue>? Paid;

    public AdFormat Format { get; } = format;

    public HouseCreative Creative { get; } = creative;

    public bool Destroyed { get; private set; }

    public bool Shown { get; private set; }

    public bool CanShow => !Destroyed && !Shown;

    public float HeightInPixels => Format == AdFormat.Banner ? screen.BannerHeightInPixels : 0f;

    public void Show()
    {
        if (Format == AdFormat.Banner)
        {
            if (!Destroyed)
            {
                screen.ShowBanner(this);
            }

            return;
        }

        if (!CanShow || !screen.Present(this))
        {
            ShowFailed?.Invoke("The house ad cannot be shown now.");
            return;
        }

        // Present has already raised Opened and Paid by now, so their handlers still see Shown as
        // false.
        Shown = true;
    }

    public void Hide()
    {
        if (Format == AdFormat.Banner)
        {
            screen.HideBanner(this);
        }
    }

    public void Destroy()
    {
        Hide();
        Destroyed = true;
    }

    internal void RaiseOpened()
    {
        Opened?.Invoke();

        // House ads earn nothing; the impression is still reported, with its precision unspecified.
        Paid?.Invoke(new AdValue(0, "USD", 0));
    }

    internal void RaiseRewardEarned() => RewardEarned?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();
}
