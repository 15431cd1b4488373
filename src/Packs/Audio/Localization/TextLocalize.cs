using Engine;

namespace Packs.Localization;

/// <summary>Pushes its text in the selected language into its target when enabled and on every change of language.</summary>
public sealed class TextLocalize : LanguageBoundView
{
    public readonly SceneEvent<string> actionSetText = new();
    public TextLocalizeData? data;

    protected override CurrentLanguage? Language => data?.CurrentLanguage;

    public override void UpdateView(string language)
    {
        if (data?.GetText(language) is { } text)
        {
            actionSetText.Invoke(text);
        }
    }
}
