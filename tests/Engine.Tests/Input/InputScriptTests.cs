/*
 * Checks the text format for scripted input and the key names it uses. Lines are parsed against a
 * window size into events ordered by frame, or refused with a message that gives the line number,
 * the reason and the line itself. Key names are tested in both directions, since a script can only
 * press a key whose name reads back as that key.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public sealed class InputScriptTests
{
    private static readonly Vector2 Window = new(540, 960);

    [Fact]
    public void Events_are_read_in_frame_order_with_keys_tapped_and_comments_skipped()
    {
        // The line for frame 30 comes before those for frame 20, so the parser has to sort. Down
        // and move share frame 20 and must keep their written order. The one "key" line becomes a
        // down and an up in the same frame, and names match in either case.
        var script = Parse(
            "# swap, then aim and shoot",
            "",
            "30 key SPACE",
            "20 down 270 500   # press on the field",
            "20 move 260.5 400",
            "25 up 260 400",
            "40 keydown left_shift",
            "41 keyup LEFT_SHIFT");

        Assert.Equal(
            [
                new(20, InputEventKind.PointerDown, new Vector2(270, 500)),
                new(20, InputEventKind.PointerMove, new Vector2(260.5f, 400)),
                new(25, InputEventKind.PointerUp, new Vector2(260, 400)),
                new(30, InputEventKind.KeyDown, Key: Key.Space),
                new(30, InputEventKind.KeyUp, Key: Key.Space),
                new(40, InputEventKind.KeyDown, Key: Key.LeftShift),
                new ScriptedInput(41, InputEventKind.KeyUp, Key: Key.LeftShift),
            ],
            script.Events);
        Assert.Equal(41, script.LastFrame);
    }

    [Theory]
    [InlineData("jump 3", "frame")]
    [InlineData("0 key SPACE", "frame")]
    [InlineData("-4 key SPACE", "frame")]
    [InlineData("12", "not followed by an event")]
    [InlineData("12 click 3 4", "'click' is not an event")]
    [InlineData("12 key", "one key name")]
    [InlineData("12 key KEY_SPACE", "'KEY_SPACE' is not a key name")]
    [InlineData("12 keydown 5", "'5' is not a key name")]
    [InlineData("12 down 10", "takes X and Y")]
    [InlineData("12 down 540 10", "inside the 540x960 window")]
    [InlineData("12 move 10 -1", "inside the 540x960 window")]
    [InlineData("12 up ten 10", "inside the 540x960 window")]
    public void A_bad_line_is_refused_with_its_number_and_what_is_wrong(string badLine, string expected)
    {
        var parsed = InputScript.TryParse(["1 key ENTER", "# fine so far", badLine, "90 key ENTER"], Window, out var script, out var error);

        Assert.False(parsed);
        Assert.Null(script);
        Assert.StartsWith("line 3: ", error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        Assert.EndsWith($"\"{badLine}\"", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Key.Escape, "ESCAPE")]
    [InlineData(Key.Space, "SPACE")]
    [InlineData(Key.F1, "F1")]
    [InlineData(Key.F12, "F12")]
    [InlineData(Key.LeftShift, "LEFT_SHIFT")]
    [InlineData(Key.PageUp, "PAGE_UP")]
    [InlineData(Key.Kp0, "KP_0")]
    [InlineData(Key.KpDecimal, "KP_DECIMAL")]
    [InlineData(Key.Zero, "ZERO")]
    public void Keys_go_by_raylib_names(Key key, string name)
    {
        Assert.Equal(name, KeyNames.NameOf(key));
        Assert.True(KeyNames.TryParse(name, out var parsed));
        Assert.Equal(key, parsed);
    }

    [Fact]
    public void Every_key_has_a_name_that_reads_back_as_itself()
    {
        // If two keys shared a name, that name could read back as only one of them and the other
        // would fail here.
        foreach (var key in Enum.GetValues<Key>())
        {
            Assert.True(KeyNames.TryParse(KeyNames.NameOf(key), out var parsed), key.ToString());
            Assert.Equal(key, parsed);
        }
    }

    private static InputScript Parse(params string[] lines)
    {
        // The parser's own error serves as the assertion message, so a failing script explains
        // itself.
        Assert.True(InputScript.TryParse(lines, Window, out var script, out var error), error);
        return script;
    }
}
