namespace Packs.Notification;

/// <summary>The daily notification's identifier and its text pools; the first pool serves languages that have none.</summary>
public sealed class CustomNotificationSetting(string name, int pushId, PushSettingForLanguage[] pushSettings) : SharedAssetObject(name), ICustomNotificationSetting
{
    public int pushId = pushId;
    public PushSettingForLanguage[] pushSettings = pushSettings;

    public int PushId => pushId;

    public PushSettingForLanguage GetPushSetting(string language) =>
        Array.Find(pushSettings, s => s.language == language) ?? pushSettings[0];
}
