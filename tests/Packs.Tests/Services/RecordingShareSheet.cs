using Packs.Share;

namespace Packs.Tests.Services;

/// <summary>Keeps what was shared and answers with the result a test sets.</summary>
internal sealed class RecordingShareSheet : IShareSheet
{
    public ShareResult Answer { get; set; } = ShareResult.Shared;

    public List<(string Subject, string Text, string? ImagePath)> Shared { get; } = [];

    public void Share(string subject, string text, string? imagePath, Action<ShareResult, string> onResult)
    {
        Shared.Add((subject, text, imagePath));
        onResult(Answer, "mail");
    }
}
