/*
 * Stands in for a loaded ad: Show, Hide and Destroy only record state, while Open, Close,
 * FailToShow, EarnReward and Pay raise the matching event, so the code under test hears nothing
 * until the test calls one of them.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

/// <summary>A loaded ad whose screen events the test raises.</summary>
internal sealed class FakeAd(AdFormat format) : IAdHandle
{
    public event Action? Opened;

    public event Action? Closed;

    public event Action<string>? ShowFailed;

    public event Action? RewardEarned;

    public event Action<AdValue>? Paid;

    public AdFormat Format { get; } = format;

    /// <summary>
    /// Turns false for good after Destroy, since nothing sets Destroyed back.
    /// </summary>
    public bool CanShow => !Destroyed;

    public float HeightInPixels { get; init; } = 50f;

    public bool Destroyed { get; private set; }

    public int Shows { get; private set; }

    public bool OnScreen { get; private set; }

    public void Show()
    {
        // Counts repeated calls too and does not raise Opened; a test calls Open for that.
        Shows++;
        OnScreen = true;
    }

    public void Hide() => OnScreen = false;

    public void Destroy() => Destroyed = true;

    public void Open() => Opened?.Invoke();

    public void Close()
    {
        OnScreen = false;
        Closed?.Invoke();
    }

    public void FailToShow() => ShowFailed?.Invoke("no fill");

    public void EarnReward() => RewardEarned?.Invoke();

    public void Pay(AdValue value) => Paid?.Invoke(value);
}
