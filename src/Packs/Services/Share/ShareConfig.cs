using Engine;

namespace Packs.Share;

/// <summary>Shares the store link (or the game's own page, when one is set) with a subject, optionally with a picture of the screen.</summary>
public sealed class ShareConfig(string name, GameHost host) : SharedAssetObject(name)
{
    public const string ScreenshotFileName = "Image.png";

    public string subject = string.Empty;
    public string iosLink = string.Empty;
    public string storeHost = string.Empty;

    /// <summary>The game's own page, shared instead of the store's when set.</summary>
    public string pageUrl = string.Empty;
    public readonly SceneEvent onShared = new();

    public string GetLink() => StoreLink.For(pageUrl, storeHost, host.Application.Identifier);

    public void Share() => ShareWith(null, null);

    /// <summary>Waits for the frame to be drawn, saves it as a picture in the data folder and shares it with the link.</summary>
    public void ShareWithScreenShoot() => ShareWithScreenShoot(null);

    /// <summary>As <see cref="ShareWithScreenShoot()"/>, then tells <paramref name="onResult"/> how it went, on the main thread.</summary>
    public void ShareWithScreenShoot(Action<ShareResult>? onResult) =>
        host.Services.Get<ShareConfigHelper>().CaptureThen(ScreenshotFileName, imagePath => ShareWith(imagePath, onResult));

    private void ShareWith(string? imagePath, Action<ShareResult>? onResult) =>
        host.Services.Get<IShareSheet>().Share(subject, GetLink(), imagePath, (result, target) => host.MainThread.Post(() => OnResult(result, target, onResult)));

    private void OnResult(ShareResult result, string target, Action<ShareResult>? onResult)
    {
        if (result == ShareResult.Shared)
        {
            onShared.Invoke();
        }

        host.Log.Info("Share result: " + result + ", selected app: " + target);
        onResult?.Invoke(result);
    }
}
