using Engine;

namespace Packs.Localization;

/// <summary>
/// A text shown by its key in the selected language, its {0}-style places filled with values read
/// again whenever it is drawn anew: when shown, when enabled, on <see cref="Refresh"/> and on every
/// change of language. A value that is no text of the game (a number, a language's own name) is
/// shown as it is and stays so in every language.
/// </summary>
public class LocalizedText : LanguageBoundView
{
    [MayBeUnbound("A kit label draws its text itself; a bare localized text is heard by whoever shows it.")]
    public readonly SceneEvent<string> actionSetText = new();
    public TextTable? texts;

    private Func<object?[]>? _values;
    private object?[]? _given;
    private string? _value;

    /// <summary>The key shown; none while a value is shown.</summary>
    public string? Key { get; private set; }

    /// <summary>What is shown now.</summary>
    public string Text { get; private set; } = string.Empty;

    protected override CurrentLanguage? Language => texts?.CurrentLanguage;

    /// <summary>Shows the text of <paramref name="key"/> with its places filled by <paramref name="values"/>.</summary>
    /// <remarks>The same key with the same values again draws nothing anew, so a screen may show its state every frame.</remarks>
    public void Show(string key, params object?[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (key == Key && _given is not null && _given.SequenceEqual(values))
        {
            return;
        }

        Show(key, values.Length == 0 ? null : () => values);
        _given = values;
    }

    /// <summary>Shows the text of <paramref name="key"/>, its places filled by what <paramref name="values"/> gives each time it is drawn.</summary>
    public void Show(string key, Func<object?[]>? values)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        (Key, _values, _value, _given) = (key, values, null, null);
        Refresh();
    }

    /// <summary>Shows <paramref name="value"/> as it is, in every language.</summary>
    public void ShowValue(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (Key is null && _value == value)
        {
            return;
        }

        (Key, _values, _value, _given) = (null, null, value, null);
        Refresh();
    }

    /// <summary>Draws the text again, with its values read anew.</summary>
    public void Refresh()
    {
        FollowLanguage();
        UpdateView(texts?.Language ?? string.Empty);
    }

    public override void UpdateView(string language)
    {
        // A text not given yet leaves what is there alone.
        if (Key is null && _value is null)
        {
            return;
        }

        var text = _value ?? string.Empty;
        if (Key is { } key && texts is not null)
        {
            var pattern = texts.Get(key, language);
            text = _values is null ? pattern : texts.Fill(key, pattern, _values());
        }

        Text = text;
        Apply(text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Language is null)
        {
            Refresh();
        }
    }

    /// <summary>Puts the text where it is seen.</summary>
    protected virtual void Apply(string text) => actionSetText.Invoke(text);
}
