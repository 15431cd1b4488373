namespace Packs.Notification;

/// <summary>A notification's identifier and its texts per language.</summary>
public interface ICustomNotificationSetting
{
    int PushId { get; }

    PushSettingForLanguage GetPushSetting(string language);
}
