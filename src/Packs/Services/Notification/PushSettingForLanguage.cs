using Engine;

namespace Packs.Notification;

/// <summary>The pool of texts for one two-letter language code.</summary>
public sealed class PushSettingForLanguage(string language, PushSetting[] settings)
{
    public string language = language;
    public PushSetting[] settings = settings;

    public PushSetting GetRandomSetting(RandomNumbers random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return settings[random.Range(0, settings.Length)];
    }
}
