namespace Packs.Localization;

/// <summary>One translatable text: a value per language, looked up for the selected language.</summary>
public sealed class TextLocalizeData(string name, CurrentLanguage currentLanguage) : SharedAssetObject(name)
{
    public TextInLanguage[] data = [];
    public LanguageInfo? defaultLanguage;

    public IReadOnlyList<LanguageInfo> AllLanguages => LanguageLookup.Languages(data, entry => entry.language);

    public CurrentLanguage CurrentLanguage { get; } = currentLanguage ?? throw new ArgumentNullException(nameof(currentLanguage));

    /// <summary>The text for the selected language.</summary>
    public string? GetText() => GetText(CurrentLanguage.SelectedLanguage);

    public string? GetText(string languageTwoLetterIso) =>
        LanguageLookup.Find(data, entry => entry.language, languageTwoLetterIso, defaultLanguage)?.text;
}
