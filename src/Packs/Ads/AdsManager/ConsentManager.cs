using Engine;
using Packs.DataManager;

namespace Packs.AdsManager;

/// <summary>
/// Wraps the consent service: refreshes the consent information, shows the consent form when it is
/// needed, says whether a privacy-options entry must be offered and keeps the last consent error.
/// Completions carry null on success or the error's text.
/// </summary>
public sealed class ConsentManager(string name, GameHost host, IConsentSdk consent) : SharedAssetObject(name)
{
    public AdsManager? adsManager;

    private const string UpdateOutcome = "update outcome";

    // Taken on the main thread once: the consent service may answer on its own thread.
    private readonly AdsManagerHelper _helper = host.Services.Get<AdsManagerHelper>();
    private readonly ChangeLog _pass = new(host.Log);

    public SavedDataBoolObject? enablePrivacyButton;
    public SavedDataStringObject? errorText;
    public SavedDataBoolObject? enableErrorPopup;

    public bool CanRequestAds => consent.CanRequestAds;

    public string ConsentStatus => consent.ConsentStatus;

    public void GatherConsent(Action<string?>? onComplete) =>
        host.Services.Get<ConsentManagerHelper>().WaitInternet(() => GatherConsentImmediate(onComplete));

    /// <summary>One pass of the consent question; passes repeat each second until answered, so their lines are logged when they change.</summary>
    public void GatherConsentImmediate(Action<string?>? onComplete)
    {
        SetFlag(enablePrivacyButton, false);
        SetFlag(enableErrorPopup, false);
        _pass.Info(AdsManager.LogPrefix + "Gathering consent.");
        var request = new ConsentRequest(false, true, adsManager?.TestDeviceIds ?? []);
        var complete = WithErrorPopup(onComplete);
        consent.Update(request, updateError => OnMainThread(() =>
        {
            _pass.Info(AdsManager.LogPrefix + "Consent updated.");
            UpdatePrivacyButton();
            if (updateError is not null)
            {
                _pass.Info(AdsManager.LogPrefix + "Consent updated with error.", UpdateOutcome);
                complete(updateError);
                return;
            }

            _pass.Info(AdsManager.LogPrefix + "Consent updated without error. and CanRequestAds: " + (CanRequestAds ? "True" : "False"), UpdateOutcome);
            if (CanRequestAds)
            {
                complete(null);
                return;
            }

            _pass.Info(AdsManager.LogPrefix + "Loading the consent form, shown if required.");
            consent.LoadAndShowConsentFormIfRequired(formError => OnMainThread(() =>
            {
                _pass.Info(AdsManager.LogPrefix + "Consent form loaded and show if required.");
                UpdatePrivacyButton();
                complete(formError);
            }));
        }));
    }

    public void UpdatePrivacyButton() => SetFlag(enablePrivacyButton, consent.PrivacyOptionsRequired);

    public void UpdateErrorPopup(string? errorMessage)
    {
        if (string.IsNullOrEmpty(errorMessage))
        {
            return;
        }

        if (errorText is not null)
        {
            errorText.Value = errorMessage;
        }

        SetFlag(enableErrorPopup, true);
    }

    /// <summary>The settings entry: asks the consent question again; the new answer replaces the old one.</summary>
    public void OpenPrivacyOptions() => ShowPrivacyOptionsForm(error =>
    {
        if (error is not null)
        {
            host.Log.Error("Failed to show consent privacy form with error: " + error);
        }
        else
        {
            host.Log.Info("Privacy form opened successfully.");
        }
    });

    public void ShowPrivacyOptionsForm(Action<string?>? onComplete)
    {
        host.Log.Info("Showing privacy options form.");
        var complete = WithErrorPopup(onComplete);
        consent.ShowPrivacyOptionsForm(error => OnMainThread(() =>
        {
            UpdatePrivacyButton();
            complete(error);
        }));
    }

    public void ResetConsentInformation() => consent.Reset();

    private static void SetFlag(SavedDataBoolObject? flag, bool value)
    {
        if (flag is not null)
        {
            flag.Value = value;
        }
    }

    private Action<string?> WithErrorPopup(Action<string?>? onComplete) => error =>
    {
        onComplete?.Invoke(error);
        UpdateErrorPopup(error);
    };

    private void OnMainThread(Action action) => _helper.ExecuteOnMainThread(action);
}
