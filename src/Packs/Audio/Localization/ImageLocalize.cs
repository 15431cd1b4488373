using Engine;

namespace Packs.Localization;

/// <summary>Pushes its picture in the selected language into its target when enabled and on every change of language.</summary>
public sealed class ImageLocalize : LanguageBoundView
{
    public readonly SceneEvent<Sprite> actionSetSprite = new();
    public ImageLocalizeData? data;

    protected override CurrentLanguage? Language => data?.CurrentLanguage;

    public override void UpdateView(string language)
    {
        if (data?.GetImage(language) is { } sprite)
        {
            actionSetSprite.Invoke(sprite);
        }
    }
}
