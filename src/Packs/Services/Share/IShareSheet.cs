namespace Packs.Share;

/// <summary>The platform's way of sharing a text (and optionally a picture file); it reports the result and the chosen target.</summary>
public interface IShareSheet
{
    void Share(string subject, string text, string? imagePath, Action<ShareResult, string> onResult);
}
