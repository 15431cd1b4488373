using Engine;

namespace Packs.Share;

/// <summary>Opens the store page (or the game's own page, when one is set) so the player can rate the game.</summary>
public sealed class RateConfig(string name, GameHost host) : SharedAssetObject(name)
{
    public const string ShowedRateAskKey = "Showed_Rate_Ask";

    public string iosLink = string.Empty;
    public string storeHost = string.Empty;

    /// <summary>The game's own page, opened instead of the store's when set.</summary>
    public string pageUrl = string.Empty;
    public readonly SceneEvent onOpenRateLink = new();

    public bool IosShowedRateAsk
    {
        get => host.Preferences.GetInt(ShowedRateAskKey) == 1;
        set => host.Preferences.SetInt(ShowedRateAskKey, value ? 1 : 0);
    }

    public string GetLink() => StoreLink.For(pageUrl, storeHost, host.Application.Identifier);

    public void OpenRateLink()
    {
        host.Application.OpenUrl(GetLink());
        onOpenRateLink.Invoke();
    }
}
