using Packs.Localization;

namespace App.Texts;

/// <summary>The languages the game ships, English first: each has its file content/texts/&lt;code&gt;.json.</summary>
public static class GameLanguages
{
    public const string English = "en";

    /// <summary>Code, English name and the name the language gives itself, in the order the language list shows them.</summary>
    public static readonly IReadOnlyList<(string Code, string EnglishName, string NativeName)> Shipped =
    [
        (English, "English", "English"),
        ("fr", "French", "Français"),
        ("es", "Spanish", "Español"),
        ("de", "German", "Deutsch"),
        ("ru", "Russian", "Русский"),
    ];

    public static IEnumerable<string> Codes => Shipped.Select(language => language.Code);

    public static LanguageInfo Info(string code)
    {
        var (_, englishName, nativeName) = Shipped.Single(language => language.Code == code);
        return new LanguageInfo(englishName) { twoLetterIsoLanguageName = code, englishName = englishName, nativeName = nativeName };
    }
}
