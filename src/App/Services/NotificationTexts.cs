using Packs.Notification;

namespace App.Services;

/// <summary>
/// The daily notification's text pools, one per language, each entry a title and a text found by
/// key. English is the only language so far and serves every other.
/// </summary>
public static class NotificationTexts
{
    public const int PushId = 1;

    /// <summary>The keys of each pool entry, the same for every language.</summary>
    public static readonly (string Title, string Text)[] Keys =
    [
        ("notice.daily.0.title", "notice.daily.0.text"),
        ("notice.daily.1.title", "notice.daily.1.text"),
        ("notice.daily.2.title", "notice.daily.2.text"),
    ];

    /// <summary>What the desktop shows when the last heart came back while the game was in the background.</summary>
    public static readonly (string Title, string Text) HeartsFullKeys = ("notice.hearts.title", "notice.hearts.text");

    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Languages = new Dictionary<string, IReadOnlyDictionary<string, string>>
    {
        ["en"] = new Dictionary<string, string>
        {
            ["notice.daily.0.title"] = "The bubbles are waiting",
            ["notice.daily.0.text"] = "Your next level is ready. Come and pop a few!",
            ["notice.daily.1.title"] = "Friends to rescue",
            ["notice.daily.1.text"] = "The pandas and penguins need your aim today.",
            ["notice.daily.2.title"] = "Time for a voyage",
            ["notice.daily.2.text"] = "Three stars are within reach. Play a level now!",
            ["notice.hearts.title"] = "Your hearts are full",
            ["notice.hearts.text"] = "All five hearts are back: set sail for the next level!",
        },
    };

    /// <summary>The hearts' notification in the language asked for, English where it has none.</summary>
    public static PushSetting HeartsFull(string language)
    {
        var pool = Languages.TryGetValue(language, out var texts) ? texts : Languages["en"];
        return new PushSetting(pool[HeartsFullKeys.Title], pool[HeartsFullKeys.Text]);
    }

    public static CustomNotificationSetting Setting() => new(
        nameof(CustomNotificationSetting),
        PushId,
        [.. Languages.Select(language => new PushSettingForLanguage(language.Key, [.. Keys.Select(k => new PushSetting(language.Value[k.Title], language.Value[k.Text]))]))]);
}
