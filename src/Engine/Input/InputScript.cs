using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// Timed input for a headless run, one event per line: <c>FRAME key NAME</c> (down and up in that
/// frame), <c>FRAME keydown NAME</c>, <c>FRAME keyup NAME</c>, <c>FRAME down X Y</c>,
/// <c>FRAME move X Y</c>, <c>FRAME up X Y</c> (the pointer's button, X and Y in pixels from the
/// top left of the window). Frames count from 1; blank lines and text after <c>#</c> are ignored.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptedInput> events) => Events = events;

    /// <summary>The events in the order they are played: by frame, then as written.</summary>
    public IReadOnlyList<ScriptedInput> Events { get; }

    /// <summary>The last frame that plays an event, or 0 for an empty script.</summary>
    public int LastFrame => Events.Count == 0 ? 0 : Events[^1].Frame;

    /// <summary>Reads a script for a window of the given size; the first bad line is described in <paramref name="error"/>.</summary>
    public static bool TryParse(IEnumerable<string> lines, Vector2 windowSize, [NotNullWhen(true)] out InputScript? script, [NotNullWhen(false)] out string? error)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var events = new List<ScriptedInput>();
        var number = 0;
        foreach (var line in lines)
        {
            number++;
            var problem = TryReadLine(line, windowSize, events);
            if (problem is not null)
            {
                script = null;
                error = $"line {number}: {problem}: \"{line.Trim()}\"";
                return false;
            }
        }

        script = new InputScript([.. events.OrderBy(e => e.Frame)]);
        error = null;
        return true;
    }

    private static string? TryReadLine(string line, Vector2 windowSize, List<ScriptedInput> events)
    {
        var comment = line.IndexOf('#', StringComparison.Ordinal);
        var words = (comment < 0 ? line : line[..comment]).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            return null;
        }

        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            return "a line starts with its frame, a whole number from 1";
        }

        if (words.Length < 2)
        {
            return "the frame is not followed by an event";
        }

        return words[1].ToLowerInvariant() switch
        {
            "key" => TryReadKey(words, key => events.AddRange([new(frame, InputEventKind.KeyDown, Key: key), new(frame, InputEventKind.KeyUp, Key: key)])),
            "keydown" => TryReadKey(words, key => events.Add(new(frame, InputEventKind.KeyDown, Key: key))),
            "keyup" => TryReadKey(words, key => events.Add(new(frame, InputEventKind.KeyUp, Key: key))),
            "down" => TryReadPoint(words, windowSize, point => events.Add(new(frame, InputEventKind.PointerDown, point))),
            "move" => TryReadPoint(words, windowSize, point => events.Add(new(frame, InputEventKind.PointerMove, point))),
            "up" => TryReadPoint(words, windowSize, point => events.Add(new(frame, InputEventKind.PointerUp, point))),
            _ => $"'{words[1]}' is not an event (key, keydown, keyup, down, move or up)",
        };
    }

    private static string? TryReadKey(string[] words, Action<Key> add)
    {
        if (words.Length != 3)
        {
            return $"{words[1]} takes one key name, e.g. SPACE";
        }

        if (!KeyNames.TryParse(words[2], out var key))
        {
            return $"'{words[2]}' is not a key name (raylib's names without KEY_, e.g. ESCAPE, ENTER, SPACE, LEFT, F1)";
        }

        add(key);
        return null;
    }

    private static string? TryReadPoint(string[] words, Vector2 windowSize, Action<Vector2> add)
    {
        if (words.Length != 4)
        {
            return $"{words[1]} takes X and Y, e.g. 270 480";
        }

        if (!TryReadCoordinate(words[2], windowSize.X, out var x) || !TryReadCoordinate(words[3], windowSize.Y, out var y))
        {
            return $"X and Y are pixels inside the {windowSize.X}x{windowSize.Y} window, counted from its top left";
        }

        add(new Vector2(x, y));
        return null;
    }

    private static bool TryReadCoordinate(string text, float limit, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && value < limit;
}
