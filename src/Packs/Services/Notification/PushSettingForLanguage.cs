namespace Packs.Notification;

/// <summary>The pool of texts for one two-letter language code.</summary>
public sealed class PushSettingForLanguage(string language, PushSetting[] settings)
{
    public string language = language;
    public PushSetting[] settings = settings;

    /// <summary>Any of the pool's texts, each as likely; <paramref name="random"/> is a stream of its own, so texts never move the game's numbers.</summary>
    public PushSetting GetRandomSetting(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return settings[random.Next(settings.Length)];
    }
}
