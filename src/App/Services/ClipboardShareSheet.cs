using Engine;
using Packs.Share;

namespace App.Services;

/// <summary>The desktop's share sheet: the subject and the link go to the clipboard, and the log says so.</summary>
public sealed class ClipboardShareSheet(IPlatformBackend backend, Log log) : IShareSheet
{
    public const string Target = "clipboard";

    public void Share(string subject, string text, string? imagePath, Action<ShareResult, string> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        backend.SetClipboardText(subject + "\n" + text);
        log.Info(imagePath is null
            ? $"Copied to the clipboard: {subject} {text}"
            : $"Copied to the clipboard: {subject} {text}; the screenshot is at {imagePath}");
        onResult(ShareResult.Shared, Target);
    }
}
