namespace Packs.Notification;

/// <summary>One title and text a notification may show.</summary>
public sealed class PushSetting(string title, string text)
{
    public string title = title;
    public string text = text;
}
