/*
 * Holds the journey's state in memory and turns it to and from a small text format: one seed line,
 * then rows of three numbers. Read and Write are inverses for the data, so a change to one needs
 * the same change in the other. JourneyCalibration reads it once, changes Levels as it lays out
 * and measures, and writes it after each round. A ball count of 0 marks a layout that is not
 * measured yet.
 */
using System.Globalization;
using System.Text;

namespace LevelChecker.Journey;

/// <summary>
/// The seeds the journey is laid out from, kept beside the grids: the plan's seed, and for each planned
/// level the layout it is on (each new layout draws other random numbers) and its measured ball count.
/// </summary>
public sealed class JourneyFile
{
    public const string FileName = "journey.seeds";
    public const int DefaultSeed = 2031;

    private const string SeedKey = "seed:";
    private const string Columns = "level layout ballCount";

    public int Seed { get; set; } = DefaultSeed;

    /// <summary>
    /// Sorted by level, so Write puts out the rows in the same order however they were added.
    /// </summary>
    public SortedDictionary<int, (int Layout, int BallCount)> Levels { get; } = [];

    /// <summary>
    /// A level without an entry is on layout 0, its first.
    /// </summary>
    public int Layout(int level) => Levels.TryGetValue(level, out var entry) ? entry.Layout : 0;

    /// <summary>The level's ball count, or <paramref name="unmeasured"/> for a level not measured yet.</summary>
    public int BallCount(int level, int unmeasured) => Levels.TryGetValue(level, out var entry) && entry.BallCount > 0 ? entry.BallCount : unmeasured;

    /// <summary>
    /// Null or empty text gives the default seed and no levels. If a level has two rows, the later
    /// one wins.
    /// </summary>
    public static JourneyFile Read(string? text)
    {
        var file = new JourneyFile();
        foreach (var raw in (text ?? string.Empty).Split('\n'))
        {
            var line = raw.Trim();
            // The column heading also has three cells, so it must be skipped here, or Number would
            // refuse it. Trim has already removed the carriage return of Windows line ends.
            if (line.Length == 0 || line.StartsWith('#') || line == Columns)
            {
                continue;
            }

            if (line.StartsWith(SeedKey, StringComparison.Ordinal))
            {
                file.Seed = int.Parse(line[SeedKey.Length..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
                continue;
            }

            var cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != 3)
            {
                throw new InvalidDataException($"{FileName}: cannot read '{line}': expected '{Columns}'");
            }

            file.Levels[Number(cells[0])] = (Number(cells[1]), Number(cells[2]));
        }

        return file;
    }

    public string Write()
    {
        var text = new StringBuilder()
            .Append("# The journey's seeds: the plan's, and each planned level's layout (its random numbers) and ball count.\n")
            .Append("# Written by the level tools' journey verb; the grids are made again from it exactly.\n")
            .Append(SeedKey).Append(' ').Append(Seed.ToString(CultureInfo.InvariantCulture)).Append('\n')
            .Append(Columns).Append('\n');
        foreach (var (level, (layout, count)) in Levels)
        {
            text.Append(CultureInfo.InvariantCulture, $"{level} {layout} {count}\n");
        }

        return text.ToString();
    }

    /// <summary>
    /// Accepts digits only: a sign, a decimal point or a value beyond int ends in
    /// InvalidDataException.
    /// </summary>
    private static int Number(string cell) =>
        int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"{FileName}: '{cell}' is not a number");
}
