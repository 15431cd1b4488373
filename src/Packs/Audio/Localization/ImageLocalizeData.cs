using Engine;

namespace Packs.Localization;

/// <summary>One translatable picture: a picture per language, looked up for the selected language.</summary>
public sealed class ImageLocalizeData(string name, CurrentLanguage currentLanguage) : SharedAssetObject(name)
{
    public ImageInLanguage[] data = [];
    public LanguageInfo? defaultLanguage;

    public IReadOnlyList<LanguageInfo> AllLanguages => LanguageLookup.Languages(data, entry => entry.languageInfo);

    public CurrentLanguage CurrentLanguage { get; } = currentLanguage ?? throw new ArgumentNullException(nameof(currentLanguage));

    /// <summary>The picture for the selected language.</summary>
    public Sprite? GetImage() => GetImage(CurrentLanguage.SelectedLanguage);

    public Sprite? GetImage(string languageTwoLetterIso) =>
        LanguageLookup.Find(data, entry => entry.languageInfo, languageTwoLetterIso, defaultLanguage)?.sprite;
}
