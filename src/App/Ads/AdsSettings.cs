namespace App.Ads;

/// <summary>The tuning values of advertising in the game.</summary>
public static class AdsSettings
{
    /// <summary>Between-levels ads start once this level index is unlocked.</summary>
    public const int MinLevelIndexToShowAds = 3;

    public const string AppOpenUnit = "house-app-open";
    public const string BannerUnit = "house-banner";
    public const string InterstitialUnit = "house-interstitial";
    public const string RewardedUnit = "house-rewarded";
}
