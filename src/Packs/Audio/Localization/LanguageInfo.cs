namespace Packs.Localization;

/// <summary>One language the game can show; its two-letter code is what every lookup compares.</summary>
public sealed class LanguageInfo(string name) : SharedAssetObject(name)
{
    public string englishName = string.Empty;
    public string twoLetterIsoLanguageName = string.Empty;
    public string nativeName = string.Empty;
}
