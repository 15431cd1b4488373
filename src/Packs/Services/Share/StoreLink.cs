namespace Packs.Share;

/// <summary>The store's page of this app, tagged as shared from inside the game.</summary>
public static class StoreLink
{
    public const string DetailsPath = "/store/apps/details";
    public const string Referrer = "&referrer=utm_source=in_app_share";

    public static string For(string storeHost, string applicationIdentifier) =>
        "https://" + storeHost + DetailsPath + "?id=" + Uri.EscapeDataString(applicationIdentifier) + Referrer;

    /// <summary>
    /// The link shared and opened to rate: the game's own page when one is set (a desktop game has no
    /// store page), else the store's page of the app.
    /// </summary>
    public static string For(string pageUrl, string storeHost, string applicationIdentifier) =>
        string.IsNullOrEmpty(pageUrl) ? For(storeHost, applicationIdentifier) : pageUrl;
}
