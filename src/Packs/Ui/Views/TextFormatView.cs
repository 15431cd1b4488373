/*
 * Replaces numbered placeholders in format with the given strings, keeps the result in Text and
 * copies it to textView when one is set. SetAString and SetDouble both go through SetString.
 */
using System.Globalization;
using Engine;

namespace Packs.Views;

/// <summary>Fills the numbered placeholders of <see cref="format"/> ("{0}", "{1}", ...) and shows the result.</summary>
public class TextFormatView : Component
{
    public string format = "{0}";
    [MayBeEmpty]
    public UiText? textView;

    public string Text { get; private set; } = string.Empty;

    public void SetString(params string[] inputs)
    {
        ArgumentNullException.ThrowIfNull(inputs);
        var text = format;
        for (var i = 0; i < inputs.Length; i++)
        {
            var placeholder = "{" + i.ToString(CultureInfo.InvariantCulture) + "}";
            // An input without a placeholder is ignored, and a placeholder without an input stays
            // in the text, where string.Format would throw.
            if (text.Contains(placeholder, StringComparison.Ordinal))
            {
                text = text.Replace(placeholder, inputs[i], StringComparison.Ordinal);
            }
        }

        Text = text;
        if (textView is not null)
        {
            textView.Text = text;
        }
    }

    public void SetAString(string input) => SetString(input);

    /// <summary>
    /// At most one decimal: 2 shows as "2", and 2.5 as "2.5" or "2,5" by culture.
    /// </summary>
    public void SetDouble(double input) => SetString(input.ToString("0.#", CultureInfo.CurrentCulture));
}
