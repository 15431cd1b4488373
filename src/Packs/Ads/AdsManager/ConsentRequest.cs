namespace Packs.AdsManager;

/// <summary>What a consent update asks: the age tag and the debug settings applied only on test devices.</summary>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent, bool DebugGeographyEea, IReadOnlyList<string> TestDeviceHashedIds);
