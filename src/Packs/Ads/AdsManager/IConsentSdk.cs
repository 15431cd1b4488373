namespace Packs.AdsManager;

/// <summary>The consent service. Completions carry null on success or the error's text, on any thread.</summary>
public interface IConsentSdk
{
    bool CanRequestAds { get; }

    /// <summary>The name of the current consent state.</summary>
    string ConsentStatus { get; }

    bool PrivacyOptionsRequired { get; }

    void Update(ConsentRequest request, Action<string?> onDone);

    void LoadAndShowConsentFormIfRequired(Action<string?> onDone);

    void ShowPrivacyOptionsForm(Action<string?> onDone);

    void Reset();
}
