using Engine;

namespace App.Ads;

/// <summary>
/// Whether the house ads show, and how their network behaves: the share of loads that fill, how
/// long a load takes, how long a full-screen ad counts down. Values out of range are clamped and logged.
/// </summary>
public sealed record HouseAdsSettings
{
    public const float MaxLoadDelaySeconds = 30f;
    public const float MinCountdownSeconds = 1f;
    public const float MaxCountdownSeconds = 60f;

    /// <summary>Whether the game shows ads at all; off, the ads manager is switched off and no ad is ever ready.</summary>
    public bool Enabled { get; init; }

    /// <summary>The share of loads that come back with an ad, 0 to 1.</summary>
    public float FillRate { get; init; } = 0.8f;

    public float LoadDelaySeconds { get; init; } = 0.6f;

    /// <summary>Seconds before an interstitial or app-open ad can be closed.</summary>
    public float FullScreenSeconds { get; init; } = 3f;

    /// <summary>Seconds a rewarded ad must be watched to earn its reward.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Pause between the format managers' starts.</summary>
    public float SecondsBetweenFormats { get; init; } = 1f;

    public HouseAdsSettings Clamped(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        return this with
        {
            FillRate = Clamp(log, nameof(FillRate), FillRate, 0f, 1f),
            LoadDelaySeconds = Clamp(log, nameof(LoadDelaySeconds), LoadDelaySeconds, 0f, MaxLoadDelaySeconds),
            FullScreenSeconds = Clamp(log, nameof(FullScreenSeconds), FullScreenSeconds, MinCountdownSeconds, MaxCountdownSeconds),
            RewardedSeconds = Clamp(log, nameof(RewardedSeconds), RewardedSeconds, MinCountdownSeconds, MaxCountdownSeconds),
            SecondsBetweenFormats = Clamp(log, nameof(SecondsBetweenFormats), SecondsBetweenFormats, 0f, MaxLoadDelaySeconds),
        };
    }

    private static float Clamp(Log log, string name, float value, float min, float max)
    {
        var clamped = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        if (clamped != value)
        {
            log.Warning($"[AdsManager] House ads {name} {value} is out of range {min} to {max}; {clamped} is used.");
        }

        return clamped;
    }
}
