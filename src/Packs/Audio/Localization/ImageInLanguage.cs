using Engine;

namespace Packs.Localization;

/// <summary>A picture in one language.</summary>
public sealed class ImageInLanguage
{
    public LanguageInfo? languageInfo;
    public Sprite? sprite;
}
