using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Versus;

/// <summary>
/// The host's address as the player types it: letters, digits, dots, dashes and the colon before the
/// port (Shift and the semicolon key), Backspace to take one back, at most <see cref="MaxLength"/> long.
/// </summary>
public sealed class VersusAddressField : Component
{
    public const int MaxLength = 64;

    /// <summary>Shown after the text, blinking, while the field takes keys.</summary>
    public const char Caret = '|';

    public const float BlinkSeconds = 0.5f;

    public KitLabel? label;

    public string Text { get; set; } = string.Empty;

    protected override void Update()
    {
        var input = Host.Input;
        var shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        if (input.WasKeyPressed(Key.Backspace) && Text.Length > 0)
        {
            Text = Text[..^1];
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            if (input.WasKeyPressed(key) && Typed(key, shift) is { } character && Text.Length < MaxLength)
            {
                Text += character;
            }
        }

        if (label is not null)
        {
            var blinkOn = (int)(Host.Time.RealtimeSinceStartup / BlinkSeconds) % 2 == 0;
            label.ShowValue(blinkOn ? Text + Caret : Text + ' ');
        }
    }

    private static char? Typed(Key key, bool shift) => key switch
    {
        >= Key.A and <= Key.Z => (char)('a' + (key - Key.A)),
        >= Key.Zero and <= Key.Nine => (char)('0' + (key - Key.Zero)),
        >= Key.Kp0 and <= Key.Kp9 => (char)('0' + (key - Key.Kp0)),
        Key.Period or Key.KpDecimal => '.',
        Key.Minus or Key.KpSubtract => '-',
        Key.Semicolon when shift => ':',
        _ => null,
    };
}
