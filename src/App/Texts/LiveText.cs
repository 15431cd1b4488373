using Engine;
using Packs.Localization;

namespace App.Texts;

/// <summary>A label whose whole text is worked out from what it shows (a count, a result), again on every change of language and whenever asked.</summary>
public sealed class LiveText : LanguageBoundView
{
    public UiText? label;
    public TextTable? texts;
    public Func<string> text = () => string.Empty;

    protected override CurrentLanguage? Language => texts?.CurrentLanguage;

    public override void UpdateView(string language)
    {
        label?.Text = text();
    }

    /// <summary>Shows the text again, as what it is worked out from changed.</summary>
    public void Refresh() => UpdateView(string.Empty);

    /// <summary>Keeps <paramref name="label"/> showing <paramref name="text"/>.</summary>
    public static LiveText Bind(UiText label, TextTable texts, Func<string> text)
    {
        ArgumentNullException.ThrowIfNull(label);
        var live = label.SceneObject.AddComponent<LiveText>();
        live.label = label;
        live.texts = texts;
        live.text = text;
        return live;
    }
}
