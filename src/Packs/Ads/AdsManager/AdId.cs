namespace Packs.AdsManager;

/// <summary>A unit's ids on the two mobile stores; the desktop network uses the first.</summary>
public struct AdId
{
    public string androidId;
    public string iosId;

    public readonly string Id => androidId ?? string.Empty;

    public void SetId(string newAndroidId, string newIOsId)
    {
        androidId = newAndroidId;
        iosId = newIOsId;
    }
}
