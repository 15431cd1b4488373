/*
 * Holds one banner view and the wish to have it on screen, which are kept apart so that the wish
 * outlives a reload. ShowBanner and HideBanner set the wish and apply it to the view if there is
 * one; a finished load applies it to the new view. BannerManager listens to the two events to
 * choose which unit to show.
 */
using Engine;

namespace Packs.AdsManager;

/// <summary>A banner slot: a strip kept loaded, on screen only while it is wanted. Its height is remembered across runs.</summary>
public sealed class BannerAdUnit(string name, PreferenceStore preferences) : AbstractAdUnit(name)
{
    public const string SavedHeightKey = "SavedGetBannerHeightInPixels";

    private float _bannerHeightInPixels;
    private IAdHandle? _bannerView;
    private bool _bannerNeedShowing;
    private bool _bannerLoaded;

    public event Action<bool>? OnBannerShowingChanged;

    public event Action? OnBannerLoaded;

    public override bool Ready => _bannerView is not null && _bannerLoaded;

    public bool BannerShowing => _bannerLoaded && _bannerNeedShowing;

    public bool BannerLoaded
    {
        get => _bannerLoaded;
        // Raises the event even when the value is unchanged.
        set
        {
            _bannerLoaded = value;
            OnBannerShowingChanged?.Invoke(value && _bannerNeedShowing);
        }
    }

    public void ShowBanner()
    {
        _bannerNeedShowing = true;
        _bannerView?.Show();
        Manager.Log("XCall Banner Show: " + Name);
    }

    public void HideBanner()
    {
        _bannerNeedShowing = false;
        _bannerView?.Hide();
        Manager.Log("XCall Banner Hide: " + Name);
    }

    public void TriggerBannerShowingChanged() => OnBannerShowingChanged?.Invoke(BannerShowing);

    /// <summary>This run's height once loaded, else the one stored by an earlier run, so a layout can keep room from the first frame.</summary>
    public float GetBannerHeightInPixels()
    {
        // The height stays 0 until a load, and then the stored value is returned; a loaded 150 is
        // stored and returned. The key is the same for each unit, so units on one store overwrite
        // each other's height.
        if (_bannerHeightInPixels > 1f)
        {
            preferences.SetFloat(SavedHeightKey, _bannerHeightInPixels);
            return _bannerHeightInPixels;
        }

        return preferences.GetFloat(SavedHeightKey);
    }

    protected override void OnInit(AdsManager adsManager)
    {
    }

    protected override void DestroyOldAd()
    {
        // Cleared before the event, so that a listener looking for a ready unit no longer finds
        // this one and can pick another.
        _bannerLoaded = false;
        OnBannerShowingChanged?.Invoke(false);
        _bannerView?.Destroy();
        _bannerView = null;
    }

    protected override void DoRequest(Action onRequestDone)
    {
        DestroyOldAd();
        Load(AdFormat.Banner, view =>
        {
            _bannerView = view;
            // Applies a wish that may have been set while no view existed, and keeps an unwanted
            // banner off the screen.
            if (_bannerNeedShowing)
            {
                view.Show();
            }
            else
            {
                view.Hide();
            }

            _bannerHeightInPixels = view.HeightInPixels;
            // Load resets this too, but only after this callback, so listeners of the events below
            // already see 0.
            FailedCount = 0;
            _bannerLoaded = true;
            OnBannerShowingChanged?.Invoke(_bannerNeedShowing);
            OnBannerLoaded?.Invoke();
        }, "Banner Ads Loaded!", onRequestDone, "Banner Ads Load Failed!");
    }
}
