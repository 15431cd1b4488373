/*
 * Chooses which banner unit is on screen and switches when units load or lose their ads.
 * ShowBanner and HideBanner set the wish in _needShowBanner, and unit events run the choice again.
 * SetupShowOnlyBanner carries it out, with _dictShowing recording which unit was told to show.
 */
namespace Packs.AdsManager;

/// <summary>At most one banner on screen: the first ready unit in list order, while a banner is wanted.</summary>
public sealed class BannerManager(string name) : AbstractAdFormatManager<BannerAdUnit>(name)
{
    private readonly Dictionary<BannerAdUnit, bool> _dictShowing = [];
    private bool _needShowBanner;

    public event Action<bool>? OnBannerShowingChanged;

    public bool BannerShowing { get; private set; }

    public void ShowBanner()
    {
        _needShowBanner = true;
        // With no unit ready only the wish is kept, and the event of the next loaded unit brings
        // the banner up.
        if (ShowLoadedBanner())
        {
            OnBannerShowingChanged?.Invoke(true);
        }
    }

    public void HideBanner()
    {
        _needShowBanner = false;
        SetupShowOnlyBanner(null);
        OnBannerShowingChanged?.Invoke(false);
    }

    /// <summary>
    /// Leaves the wish in place, so the next unit event can show a banner again.
    /// </summary>
    public void HideAllBanner() => SetupShowOnlyBanner(null);

    /// <summary>The tallest unit's height in pixels.</summary>
    public float GetBannerHeightInPixels() => units.Count == 0 ? 0f : units.Max(unit => unit.GetBannerHeightInPixels());

    protected override void OnInit(AdsManager adsManager)
    {
        foreach (var unit in units)
        {
            unit.OnBannerLoaded += OnABannerLoaded;
            unit.OnBannerShowingChanged += TriggerOnBannerShowingChanged;
            _dictShowing[unit] = false;
            // Starts each unit as not wanted. The call logs through the unit's Manager, so units
            // must have had their Init before this.
            unit.HideBanner();
        }
    }

    private bool ShowLoadedBanner()
    {
        if (GetAdReady() is not { } ready)
        {
            return false;
        }

        SetupShowOnlyBanner(ready);
        return true;
    }

    private void OnABannerLoaded() => TriggerOnBannerShowingChanged(false);

    /// <summary>
    /// One unit's value says nothing about the others, so the choice is made afresh from the ready
    /// units. This doesn't loop, because a unit's ShowBanner and HideBanner raise no event.
    /// </summary>
    private void TriggerOnBannerShowingChanged(bool showing)
    {
        if (_needShowBanner)
        {
            ShowLoadedBanner();
        }
        else
        {
            SetupShowOnlyBanner(null);
        }

        OnBannerShowingChanged?.Invoke(BannerShowing);
    }

    private void SetupShowOnlyBanner(BannerAdUnit? target)
    {
        if (target is null)
        {
            HideShowingBanner();
            return;
        }

        var showing = GetShowingBanner();
        foreach (var unit in showing.Where(unit => unit != target))
        {
            HideABanner(unit);
        }

        // A unit already marked is left alone; if it has just reloaded, it showed its new view
        // itself.
        if (!showing.Contains(target))
        {
            ShowABanner(target);
        }
    }

    /// <summary>
    /// A copy, so callers can change _dictShowing while they go through the list.
    /// </summary>
    private List<BannerAdUnit> GetShowingBanner() => [.. _dictShowing.Where(pair => pair.Value).Select(pair => pair.Key)];

    private void HideShowingBanner()
    {
        foreach (var unit in GetShowingBanner())
        {
            HideABanner(unit);
        }

        BannerShowing = false;
    }

    private void ShowABanner(BannerAdUnit unit)
    {
        unit.ShowBanner();
        _dictShowing[unit] = true;
        BannerShowing = true;
    }

    private void HideABanner(BannerAdUnit unit)
    {
        unit.HideBanner();
        _dictShowing[unit] = false;
    }
}
