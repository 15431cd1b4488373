using Engine;
using Packs.Localization;

namespace App.Texts;

/// <summary>
/// Loads the player's texts in every shipped language from the content folder, following the
/// language selected in the preferences (the system's on a first start); the English file is also
/// built into the game as the fallback.
/// </summary>
public static class GameTexts
{
    public const string Language = GameLanguages.English;

    public static string Key(string language) => "texts/" + language + ".json";

    public static TextTable Load(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var key = Key(Language);
        var texts = TextTable.Load(GameLanguages.Info(Language), host.TextAssets.Source.Read(key), key, BuiltInEnglish(), host.Log);
        foreach (var code in GameLanguages.Codes.Where(code => code != Language))
        {
            texts.AddTranslation(GameLanguages.Info(code), host.TextAssets.Source.Read(Key(code)), Key(code));
        }

        texts.CurrentLanguage = new CurrentLanguage(host.Preferences, GameLanguages.Codes, host.Application.SystemLanguages, Language, host.Log);
        return texts;
    }

    /// <summary>The copy of the English texts compiled into the game.</summary>
    public static string BuiltInEnglish()
    {
        using var stream = typeof(GameTexts).Assembly.GetManifestResourceStream(Key(Language));
        if (stream is null)
        {
            return string.Empty;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
