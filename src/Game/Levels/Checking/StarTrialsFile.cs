/*
 * Turns measured games into CSV text and back, using the invariant culture so that numbers do not
 * depend on the machine's settings. Write and Read share Header, which Read demands as the exact
 * first line. Read then passes each non-empty line to TryParse and groups the results by level
 * name in file order, so a bad row costs only itself while a wrong header costs the whole file.
 * Cells are not quoted, so a name must hold no comma.
 */
using System.Globalization;
using System.Text;

namespace GameComponents.Levels.Checking;

/// <summary>The measured games the star thresholds were set from, one CSV row per level and seed.</summary>
public static class StarTrialsFile
{
    public const string FileName = "star-trials.csv";
    public const string Header = "name,record,max_score,seed,won,score";

    public static string Write(IEnumerable<StarTrial> trials)
    {
        var text = new StringBuilder().AppendLine(Header);
        foreach (var trial in trials)
        {
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{trial.Name},{trial.Record},{trial.MaxLevelScore},{trial.Seed},{(trial.Won ? 1 : 0)},{trial.Score}"));
        }

        return text.ToString();
    }

    /// <summary>The trials by level name; a line that cannot be read is reported and left out.</summary>
    public static Dictionary<string, List<StarTrial>> Read(string? text, Action<string> problem)
    {
        ArgumentNullException.ThrowIfNull(problem);
        var trials = new Dictionary<string, List<StarTrial>>(StringComparer.Ordinal);
        // Dropping "\r" lets either line ending read alike; null text becomes one empty line and
        // fails the header test.
        var lines = (text ?? string.Empty).Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');
        if (lines[0] != Header)
        {
            problem($"{FileName} does not start with the header '{Header}'");
            return trials;
        }

        for (var i = 1; i < lines.Length; i++)
        {
            // The line break that Write puts after the last row leaves an empty final element,
            // which is not an error.
            if (lines[i].Length == 0)
            {
                continue;
            }

            if (TryParse(lines[i], out var trial))
            {
                (trials.TryGetValue(trial.Name, out var list) ? list : trials[trial.Name] = []).Add(trial);
            }
            else
            {
                problem($"{FileName} line {i + 1} cannot be read: '{lines[i]}'");
            }
        }

        return trials;
    }

    private static bool TryParse(string line, out StarTrial trial)
    {
        trial = null!;
        var cells = line.Split(',');
        // NumberStyles.None accepts digits only, so a maximum score of "-5" is refused, while seed
        // and score may carry a sign: "a,ff,900,-3,1,450" reads as a win with seed -3.
        if (cells.Length != 6
            || cells[0].Length == 0
            || !int.TryParse(cells[2], NumberStyles.None, CultureInfo.InvariantCulture, out var max)
            || !int.TryParse(cells[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            || cells[4] is not ("0" or "1")
            || !int.TryParse(cells[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out var score))
        {
            return false;
        }

        trial = new StarTrial(cells[0], cells[1], max, seed, cells[4] == "1", score);
        return true;
    }
}
