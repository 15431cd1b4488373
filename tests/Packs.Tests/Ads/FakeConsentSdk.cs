/*
 * Runs each callback before the called method returns, so consent steps need no waiting in a test.
 * Updates and shown forms are only counted and leave CanRequestAds as it was; the test sets it,
 * and Reset clears it.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

/// <summary>A consent service that answers at once; the test says when ads may be requested.</summary>
internal sealed class FakeConsentSdk : IConsentSdk
{
    public bool CanRequestAds { get; set; }

    public string ConsentStatus => CanRequestAds ? "Obtained" : "Required";

    public bool PrivacyOptionsRequired { get; set; }

    public int Updates { get; private set; }

    public int FormsShown { get; private set; }

    /// <summary>
    /// Handed to the callback of Update unchanged; null unless the test sets it.
    /// </summary>
    public string? UpdateError { get; set; }

    public void Update(ConsentRequest request, Action<string?> onDone)
    {
        Updates++;
        onDone(UpdateError);
    }

    public void LoadAndShowConsentFormIfRequired(Action<string?> onDone)
    {
        FormsShown++;
        onDone(null);
    }

    public void ShowPrivacyOptionsForm(Action<string?> onDone) => onDone(null);

    public void Reset() => CanRequestAds = false;
}
