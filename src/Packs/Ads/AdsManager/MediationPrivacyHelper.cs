namespace Packs.AdsManager;

/// <summary>Passes the fixed privacy flags to the mediation network; it does not consult the consent answer.</summary>
public sealed class MediationPrivacyHelper(string name, IAdNetwork network) : SharedAssetObject(name)
{
    public void Setup() => network.SetPrivacy(hasUserConsent: true, isAgeRestrictedUser: false, doNotSell: false);
}
