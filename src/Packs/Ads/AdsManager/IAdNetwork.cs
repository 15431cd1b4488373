namespace Packs.AdsManager;

/// <summary>
/// The advertising network behind the ads manager. Its completions may arrive on any thread; the
/// ads module brings them back to the main thread itself.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Raised with true when the app comes to the foreground and false when it leaves it.</summary>
    event Action<bool>? AppStateChanged;

    void Configure(IReadOnlyList<string> testDeviceIds);

    /// <summary>Completes with each adapter's state by name, or null when the network gave no status.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, string>?> onComplete);

    /// <summary>Completes with the ad, or with no ad and the error's text.</summary>
    void Load(AdFormat format, string unitId, Action<IAdHandle?, string?> onLoaded);

    /// <summary>Completes with null, or the error's text.</summary>
    void OpenAdInspector(Action<string?> onDone);

    void SetPrivacy(bool hasUserConsent, bool isAgeRestrictedUser, bool doNotSell);
}
