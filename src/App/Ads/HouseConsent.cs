using Engine;
using Packs.AdsManager;

namespace App.Ads;

/// <summary>
/// The desktop's consent service: the answer to the in-game consent question, kept in the
/// preference store. Once answered, ads may be requested; a refusal means non-personalised ads,
/// which is all the house network ever shows. The privacy entry asks the question again.
/// </summary>
public sealed class HouseConsent(PreferenceStore preferences, Func<PopupConsent?> findPopup, Log log) : IConsentSdk
{
    public const string AnswerKey = "HouseAdsConsent";

    public bool CanRequestAds => preferences.HasKey(AnswerKey);

    /// <summary>True when the player allowed personalised ads; false when refused or not asked yet.</summary>
    public bool Personalised => preferences.GetInt(AnswerKey) == 1;

    public string ConsentStatus => !CanRequestAds ? "Required" : Personalised ? "Obtained" : "Refused";

    public bool PrivacyOptionsRequired => CanRequestAds;

    public void Update(ConsentRequest request, Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        onDone(null);
    }

    /// <summary>Asks when not answered yet and a scene offers the question; otherwise completes at once and the next pass tries again.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (CanRequestAds || findPopup() is not { } popup || popup.Showing)
        {
            onDone(null);
            return;
        }

        popup.Ask(accepted => Store(accepted, onDone), () => onDone(null));
    }

    public void ShowPrivacyOptionsForm(Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (findPopup() is not { } popup)
        {
            onDone("The consent question cannot be shown on this screen.");
            return;
        }

        popup.Ask(accepted => Store(accepted, onDone), () => onDone(null));
    }

    public void Reset()
    {
        preferences.DeleteKey(AnswerKey);
        preferences.Save();
    }

    private void Store(bool accepted, Action<string?> onDone)
    {
        preferences.SetInt(AnswerKey, accepted ? 1 : 0);
        preferences.Save();
        log.Info($"[AdsManager] Consent {(accepted ? "given" : "refused")}.");
        onDone(null);
    }
}
