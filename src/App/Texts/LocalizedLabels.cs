using Engine;
using Packs.Localization;

namespace App.Texts;

/// <summary>Binds interface texts to a key, so they change at once when the player picks another language.</summary>
public static class LocalizedLabels
{
    /// <summary>Keeps <paramref name="label"/> showing the text of <paramref name="key"/>, filled with <paramref name="values"/>.</summary>
    public static TextLocalize Bind(UiText label, TextTable texts, string key, params object?[] values) =>
        Bind(label, texts, key, () => values);

    /// <summary>As <see cref="Bind(UiText, TextTable, string, object?[])"/>, with the values read at every change (a level number that moves on).</summary>
    public static TextLocalize Bind(UiText label, TextTable texts, string key, Func<object?[]> values)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(values);
        var bound = label.SceneObject.AddComponent<TextLocalize>();
        bound.data = texts.Localize(key);
        bound.actionSetText.AddListener(pattern => label.Text = values() is { Length: > 0 } filled ? texts.Fill(key, pattern, filled) : pattern);
        return bound;
    }
}
