/*
 * Runs one full-screen ad and one banner at a time, and tells the full-screen ad what happens to
 * it. Present takes the ad into _showing and opens the card, Update counts down in real time and
 * grants a rewarded ad's reward at the end, and TriggerClose gives the screen back. _showing and
 * _countedDown are the state these share: a null _showing means the screen is free, and
 * _countedDown stops the end of the countdown from running twice. The banner has its own state in
 * _bannerAd and does not affect Busy.
 */
using App.Texts;
using Engine;
using Packs.AdsManager;
using Packs.UiKitPack;

namespace App.Ads;

/// <summary>
/// Where house ads appear, over every scene: the full-screen card with its countdown and close
/// button, and the banner strip along the bottom of the window.
/// </summary>
public sealed class HouseAdScreen : Component
{
    public KitWindow? window;
    public UiImage? card;
    public KitLabel? title;
    public KitLabel? countdown;
    public KitButton? close;
    public SceneObject? banner;
    public KitLabel? bannerText;
    public Canvas? canvas;
    public HouseAdsSettings settings = new();
    public readonly Dictionary<HouseCreative, Sprite> cards = [];

    private HouseAd? _showing;
    private HouseAd? _bannerAd;
    /// <summary>
    /// The real time since startup at which the countdown ends, not a length of time.
    /// </summary>
    private float _endTime;
    private bool _countedDown;
    /// <summary>
    /// The seconds last written to the label, so ShowCountdown rewrites the text once a second and
    /// not on each frame.
    /// </summary>
    private int _shownLeft;

    /// <summary>A full-screen ad is on screen.</summary>
    public bool Busy => _showing is not null;

    public HouseAd? Showing => _showing;

    public float BannerHeightInPixels => HouseAdArt.BannerHeight * (canvas?.ScaleFactor ?? 1f);

    /// <summary>Opens the card for <paramref name="ad"/>; false when another one is on screen.</summary>
    public bool Present(HouseAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        // Without a window the ad is refused as well, so _showing is not taken by a card that was
        // never opened.
        if (_showing is not null || window is null)
        {
            return false;
        }

        _showing = ad;
        _countedDown = false;
        // With the default settings, a rewarded ad presented at 100.0 ends at 105.0 and another
        // format at 103.0.
        _endTime = Host.Time.RealtimeSinceStartup + (ad.Format == AdFormat.Rewarded ? settings.RewardedSeconds : settings.FullScreenSeconds);
        if (card is not null)
        {
            // A creative with no painted card gets a null sprite here; it is not an error.
            card.Sprite = cards.GetValueOrDefault(ad.Creative);
        }

        title?.Show(TitleKey(ad.Creative));

        // An interstitial can be closed once counted down; a rewarded ad at any time, for nothing before the end.
        if (close is not null)
        {
            close.Interactable = ad.Format == AdFormat.Rewarded;
        }

        window.Open(close);
        ShowCountdown();
        ad.RaiseOpened();
        return true;
    }

    public void TriggerClose()
    {
        if (_showing is not { } ad)
        {
            return;
        }

        // Freed before RaiseClosed, so a handler may present the next ad at once. A rewarded ad
        // closed early earns nothing, because Update stops as soon as _showing is null.
        _showing = null;
        window?.Hide();
        ad.RaiseClosed();
    }

    public void ShowBanner(HouseAd ad)
    {
        // A newer banner takes the strip over without a call to HideBanner for the older one.
        _bannerAd = ad;
        bannerText?.Show(TitleKey(ad.Creative));

        banner?.SetActive(true);
    }

    public void HideBanner(HouseAd ad)
    {
        // Only the current owner may hide the strip; a late call from a replaced banner changes
        // nothing.
        if (_bannerAd != ad)
        {
            return;
        }

        _bannerAd = null;
        banner?.SetActive(false);
    }

    public static string TitleKey(HouseCreative creative) => creative switch
    {
        HouseCreative.StarLevels => TextKeys.AdsHouseStarLevels,
        HouseCreative.WeeklyLevels => TextKeys.AdsHouseWeeklyLevels,
        _ => TextKeys.AdsHouseRescuePandas,
    };

    protected override void Update()
    {
        if (_showing is null || _countedDown)
        {
            return;
        }

        if (Host.Time.RealtimeSinceStartup < _endTime)
        {
            ShowCountdown();
            return;
        }

        // Set before the reward is raised, so one presentation grants it once.
        _countedDown = true;
        if (close is not null)
        {
            close.Interactable = true;
        }

        if (_showing.Format == AdFormat.Rewarded)
        {
            _showing.RaiseRewardEarned();
        }

        // A reward handler may have closed the ad by now; ShowCountdown then finds _showing null
        // and returns.
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (countdown is null || _showing is null)
        {
            return;
        }

        var rewarded = _showing.Format == AdFormat.Rewarded;
        if (_countedDown)
        {
            countdown.Show(rewarded ? TextKeys.AdsRewardEarned : TextKeys.AdsCanClose);
            return;
        }

        // Rounded up, so 2.1 seconds left reads 3 and the label stays at 1 until the end.
        var left = (int)MathF.Ceiling(_endTime - Host.Time.RealtimeSinceStartup);
        var key = rewarded ? TextKeys.AdsRewardIn : TextKeys.AdsCloseIn;
        // The key is compared too, because _shownLeft survives from the previous ad: the same
        // number must still replace that ad's "can close" text.
        if (countdown.Key != key || left != _shownLeft)
        {
            _shownLeft = left;
            countdown.Show(key, left);
        }
    }
}
