/*
 * Damages level JSON as text, using regular expressions instead of a parser, so a result may be
 * valid JSON with odd content or no JSON at all. Mutate decodes the seed, applies one to three
 * edits through MutateOnce, and encodes the text again. Each edit picks one random match of a
 * pattern and replaces it by way of ReplaceOne. The key and ball patterns allow no white space
 * between tokens, so they find matches only in compactly written files.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Fuzz;

/// <summary>
/// Damage that a level file meets in the wild: numbers out of every range, keys given twice, values of
/// the wrong kind, deep nesting, copied or dropped entries, and plain byte damage on top.
/// </summary>
public static partial class JsonTextMutator
{
    /// <summary>
    /// Counted in characters, not bytes. One step may overshoot it, after which the loop stops and
    /// the text is cut to this length.
    /// </summary>
    private const int MaxLength = 1 << 20;

    /// <summary>
    /// Includes values past a type's range, such as 1e39 for float and 2147483648 for int, and
    /// words that JSON does not accept as numbers, such as NaN.
    /// </summary>
    private static readonly string[] Numbers =
        ["1e39", "-1e39", "1e300", "-1e300", "1e8", "-1e8", "1e6", "3.4028235e38", "1e-45", "-0", "0", "2147483648", "-2147483649", "99999999999999999999", "0.5", "NaN", "Infinity", "1.5", "-7"];

    /// <summary>
    /// Each of these fits in a float, so the file can stay readable and the damage reaches the code
    /// that builds the board.
    /// </summary>
    private static readonly string[] FiniteNumbers = ["0", "-0", "1", "-1", "0.5", "2.5980762", "-7", "10", "11", "12", "-1.7320508", "1e6", "-1e6", "1e8", "3e38", "-123456.75"];

    private static readonly string[] Values = ["null", "true", "false", "\"\"", "\"x\"", "[]", "{}", "\"\\u0000\"", "[[[[[[[[]]]]]]]]"];

    private static readonly string[] Colours = ["Red", "Blue", "Green", "Yellow", "Purple", "Orange", "RedBlue", "Star", "Iron", "Bomb", "Alien"];

    private static readonly string[] Keys =
        ["enableBuffHelper", "canRotate", "rotateCenter", "ballCount", "ballLevelIcon", "requireTargetRecuse", "ballsData", "sourceBallType", "sourceBallData", "position", "ballTypeId", "x", "y"];

    public static byte[] Mutate(byte[] seed, Random random)
    {
        var text = Encoding.UTF8.GetString(seed);
        var steps = 1 + random.Next(3);
        for (var i = 0; i < steps && text.Length < MaxLength; i++)
        {
            text = MutateOnce(text, random);
        }

        var bytes = Encoding.UTF8.GetBytes(text.Length > MaxLength ? text[..MaxLength] : text);
        // One case in eight gets byte damage as well. It comes after encoding, so it can also
        // break the UTF-8 itself.
        return random.Next(8) == 0 ? ByteMutator.Mutate(bytes, random) : bytes;
    }

    private static string MutateOnce(string text, Random random)
    {
        // Draws 8 to 11 have no case of their own and fall to default, so a finite number is
        // swapped in 4 times out of 13.
        switch (random.Next(13))
        {
            case 12:
                return ReplaceOne(BallPattern(), text, random, match => match + SpreadBalls(random));
            default:
                return ReplaceOne(NumberPattern(), text, random, FiniteNumbers[random.Next(FiniteNumbers.Length)]);
            case 0:
                return ReplaceOne(NumberPattern(), text, random, Numbers[random.Next(Numbers.Length)]);
            case 1:
                return ReplaceOne(NumberPattern(), text, random, Values[random.Next(Values.Length)]);
            case 2:
                var key = Keys[random.Next(Keys.Length)];
                // Only the key is matched and its value stays behind. With key y and value null,
                // "x":5 becomes "y":null,"y":5, which gives the same key twice.
                return ReplaceOne(KeyPattern(), text, random, $"\"{key}\":{Values[random.Next(Values.Length)]},\"{key}\":");
            case 3:
                return ReplaceOne(BallPattern(), text, random, match => match + "," + string.Join(',', Enumerable.Repeat(match, 1 + random.Next(200))));
            case 4:
                // The pattern takes the comma along, so the array stays well formed. A last ball
                // has no comma after it and is not picked.
                return ReplaceOne(BallAndCommaPattern(), text, random, string.Empty);
            case 5:
                var depth = 1 + random.Next(2000);
                return ReplaceOne(NumberPattern(), text, random, new string('[', depth) + new string(']', depth));
            case 6:
                return ReplaceOne(StringPattern(), text, random, Values[random.Next(Values.Length)]);
            case 7:
                // Trimming the quotes and colon leaves the bare name, so only the name is replaced
                // and the punctuation stays.
                return ReplaceOne(KeyPattern(), text, random, match => match.Replace(match.Trim('"', ':'), Keys[random.Next(Keys.Length)], StringComparison.Ordinal));
        }
    }

    /// <summary>Up to a few thousand more balls, each on a cell of its own below the board, so that big boards are built and shot at.</summary>
    private static string SpreadBalls(Random random)
    {
        var builder = new StringBuilder();
        var count = 1 + random.Next(6000);
        for (var i = 0; i < count; i++)
        {
            // Rows of 11 start at row 10, and odd rows shift left by half a cell. For i = 12, row
            // is 11, x is 1 - 0.5 = 0.5 and y is about -9.53. Each entry starts with a comma
            // because it follows a matched ball.
            var row = 10 + (i / 11);
            var x = (i % 11) - ((row & 1) * 0.5f);
            var y = -row * 0.8660254f;
            builder.Append(CultureInfo.InvariantCulture, $",{{\"position\":{{\"x\":{x},\"y\":{y}}},\"ballTypeId\":\"{Colours[random.Next(Colours.Length)]}\"}}");
        }

        return builder.ToString();
    }

    private static string ReplaceOne(Regex pattern, string text, Random random, string replacement) =>
        ReplaceOne(pattern, text, random, _ => replacement);

    /// <summary>
    /// Splices by position, so only the chosen match changes and the replacement is taken
    /// literally. Without a match the text comes back unchanged and the step has no effect.
    /// </summary>
    private static string ReplaceOne(Regex pattern, string text, Random random, Func<string, string> replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0)
        {
            return text;
        }

        var match = matches[random.Next(matches.Count)];
        return string.Concat(text.AsSpan(0, match.Index), replacement(match.Value), text.AsSpan(match.Index + match.Length));
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex("\"[A-Za-z]+\":")]
    private static partial Regex KeyPattern();

    [GeneratedRegex("\\{\"position\":\\{[^}]*\\},\"ballTypeId\":\"[^\"]*\"\\}")]
    private static partial Regex BallPattern();

    [GeneratedRegex("\\{\"position\":\\{[^}]*\\},\"ballTypeId\":\"[^\"]*\"\\},")]
    private static partial Regex BallAndCommaPattern();

    /// <summary>
    /// The lookahead leaves out keys, which have a colon right after the closing quote.
    /// </summary>
    [GeneratedRegex("\"[A-Za-z0-9]*\"(?!:)")]
    private static partial Regex StringPattern();
}
