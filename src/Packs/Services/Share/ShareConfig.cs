using Engine;

namespace Packs.Share;

/// <summary>Shares the store link with a subject, optionally with a picture of the screen.</summary>
public sealed class ShareConfig(string name, GameHost host) : SharedAssetObject(name)
{
    public const string ScreenshotFileName = "Image.png";

    public string subject = string.Empty;
    public string iosLink = string.Empty;
    public string storeHost = string.Empty;
    public readonly SceneEvent onShared = new();

    public string GetLink() => StoreLink.For(storeHost, host.Application.Identifier);

    public void Share() => ShareWith(null);

    /// <summary>Waits for the frame to be drawn, saves it as a picture in the data folder and shares it with the link.</summary>
    public void ShareWithScreenShoot() => host.Services.KeptComponent<ShareConfigHelper>().CaptureThen(ScreenshotFileName, ShareWith);

    private void ShareWith(string? imagePath) =>
        host.Services.Get<IShareSheet>().Share(subject, GetLink(), imagePath, (result, target) => host.MainThread.Post(() => OnResult(result, target)));

    private void OnResult(ShareResult result, string target)
    {
        if (result == ShareResult.Shared)
        {
            onShared.Invoke();
        }

        host.Log.Info("Share result: " + result + ", selected app: " + target);
    }
}
