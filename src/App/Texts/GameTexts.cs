using Engine;
using Packs.Localization;

namespace App.Texts;

/// <summary>Loads the player's texts from the content folder; the English file is also built into the game as the fallback.</summary>
public static class GameTexts
{
    public const string Language = "en";

    public static string Key(string language) => "texts/" + language + ".json";

    public static TextTable Load(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var key = Key(Language);
        return TextTable.Load(Language, host.TextAssets.Source.Read(key), key, BuiltInEnglish(), host.Log);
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
