using System.Collections;
using Engine;

namespace Packs.Share;

/// <summary>Hosts the wait for a fully drawn frame before a screenshot is shared. One per host, kept across scene loads.</summary>
public sealed class ShareConfigHelper : Component
{
    /// <summary>Saves the next drawn frame as <paramref name="fileName"/> in the data folder, then calls <paramref name="then"/> with its path (none when it could not be saved).</summary>
    public void CaptureThen(string fileName, Action<string?> then) => StartRoutine(IeCapture(fileName, then));

    private IEnumerator IeCapture(string fileName, Action<string?> then)
    {
        yield return WaitForEndOfFrame.Instance;
        if (!Host.DataFolder.IsWritable)
        {
            Host.Log.Warning("The screenshot cannot be saved without a writable data folder; sharing the link alone.");
            then(null);
            yield break;
        }

        var path = Host.DataFolder.File(fileName);
        if (!TryDelete(path))
        {
            then(null);
            yield break;
        }

        Host.Application.CaptureScreenshot(path);
        yield return null;
        yield return WaitForEndOfFrame.Instance;
        if (File.Exists(path))
        {
            Host.Log.Info($"Screenshot saved to {path}.");
            then(path);
        }
        else
        {
            Host.Log.Warning($"The screenshot {path} was not written; sharing the link alone.");
            then(null);
        }
    }

    /// <summary>Removes the last shared picture, so that an old one is never shared as new.</summary>
    private bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Host.Log.Warning($"The last screenshot {path} cannot be replaced ({exception.Message}); sharing the link alone.");
            return false;
        }
    }
}
