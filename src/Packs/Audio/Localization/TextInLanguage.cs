namespace Packs.Localization;

/// <summary>A text in one language.</summary>
public sealed class TextInLanguage
{
    public LanguageInfo? language;
    public string text = string.Empty;
}
