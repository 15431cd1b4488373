using App.Texts;
using Packs.Localization;
using Packs.Notification;

namespace App.Services;

/// <summary>
/// The daily notification's text pools, one per shipped language, each entry a title and a text
/// found by key in the language files; a language without a text of its own shows the English one.
/// </summary>
public static class NotificationTexts
{
    public const int PushId = 1;

    /// <summary>The keys of each pool entry, the same for every language.</summary>
    public static readonly (string Title, string Text)[] Keys =
    [
        (TextKeys.NoticeDaily0Title, TextKeys.NoticeDaily0Text),
        (TextKeys.NoticeDaily1Title, TextKeys.NoticeDaily1Text),
        (TextKeys.NoticeDaily2Title, TextKeys.NoticeDaily2Text),
    ];

    /// <summary>What the desktop shows when the last heart came back while the game was in the background.</summary>
    public static readonly (string Title, string Text) HeartsFullKeys = (TextKeys.NoticeHeartsTitle, TextKeys.NoticeHeartsText);

    /// <summary>The hearts' notification in the language asked for.</summary>
    public static PushSetting HeartsFull(TextTable texts, string language)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return new PushSetting(texts.Get(HeartsFullKeys.Title, language), texts.Get(HeartsFullKeys.Text, language));
    }

    public static CustomNotificationSetting Setting(TextTable texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return new CustomNotificationSetting(
            nameof(CustomNotificationSetting),
            PushId,
            [.. texts.Languages.Select(language => language.twoLetterIsoLanguageName).Select(code => new PushSettingForLanguage(code, [.. Keys.Select(k => new PushSetting(texts.Get(k.Title, code), texts.Get(k.Text, code)))]))]);
    }
}
