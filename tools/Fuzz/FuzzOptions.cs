/*
 * Turns the command line into one options record, or into null after writing the offending
 * argument and the usage text to the error writer. Parse walks the arguments once, starting from
 * defaults that later options overwrite, so the last of a repeated option wins.
 */
using System.Globalization;

namespace Fuzz;

/// <summary>The command line: the targets, how many cases each, the seed and the time bound of one case.</summary>
public sealed record FuzzOptions(IReadOnlyList<string> Targets, int Count, int Seed, TimeSpan TimeLimit, string? DataFile)
{
    public const string Usage =
        "usage: fuzz [data|levels|files ...] [--count N] [--seed S] [--time-limit-ms T] [--data-file FILE]\n" +
        "  mutates the data file and the level files in-process and prints cases tried, refused, crashed and hung;\n" +
        "  files runs the game on data folders with links, devices, pipes, two games, kills and signals (at most N trials each)";

    public static FuzzOptions? Parse(IReadOnlyList<string> args, TextWriter error)
    {
        var targets = new List<string>();
        var count = 10_000;
        var seed = 1;
        var timeLimit = 2000;
        string? dataFile = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Null when the option is the last argument, which makes every guard below fail.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                // A bad value fails its guard and falls to the default case: "--count 0" is
                // reported as '--count' and ends the parse, so the count the guard overwrote is
                // not used.
                case "--count" when TryPositive(value, out count):
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                case "--time-limit-ms" when TryPositive(value, out timeLimit):
                    // Steps over the value, which would otherwise be read as the next argument.
                    i++;
                    break;
                case "--data-file" when value is not null:
                    dataFile = value;
                    i++;
                    break;
                case "data" or "levels" or "files":
                    targets.Add(arg);
                    break;
                default:
                    error.WriteLine($"fuzz: '{arg}' is not understood here.");
                    error.WriteLine(Usage);
                    return null;
            }
        }

        // With no target named, data and levels run; files runs only when asked for.
        return new FuzzOptions(targets.Count == 0 ? ["data", "levels"] : targets, count, seed, TimeSpan.FromMilliseconds(timeLimit), dataFile);
    }

    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;
}
