using System.Globalization;
using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>
/// Levels written as text: a header of "key: value" lines, then "rows:" and one line per grid row
/// from the top (row 0) downwards. A character at text column c stands for the cell whose centre is
/// c·r from the left edge, so odd rows are simply indented by one; "." or a space is an empty cell.
/// </summary>
public static class LevelTextGrid
{
    private const string RowsMarker = "rows:";

    /// <summary>Letters every level may use without declaring them.</summary>
    public static IReadOnlyDictionary<char, string> DefaultLegend { get; } = new Dictionary<char, string>
    {
        ['R'] = BallTypeNames.Red,
        ['O'] = BallTypeNames.Orange,
        ['Y'] = BallTypeNames.Yellow,
        ['G'] = BallTypeNames.Green,
        ['B'] = BallTypeNames.Blue,
        ['P'] = BallTypeNames.Purple,
        ['T'] = BallTypeNames.Target,
    };

    public static LevelTextGridResult Parse(string text, float ballRadius = BallCatalog.BallRadius)
    {
        var errors = new List<string>();
        var data = new BallLevelDataFormat
        {
            ballsData = [],
            // Only the top row holds the board: the line runs halfway down to the second row.
            sourceBallData = new Vector2(0f, -GridGeometry.YSpace(ballRadius) / 2f),
        };
        var legend = new Dictionary<char, string>(DefaultLegend);
        var lines = text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');
        var index = 0;
        for (; index < lines.Length; index++)
        {
            var line = lines[index].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            if (line == RowsMarker)
            {
                index++;
                break;
            }

            ReadHeader(line, index + 1, data, legend, errors);
        }

        var row = 0;
        for (; index < lines.Length; index++, row++)
        {
            ReadRow(lines[index].TrimEnd(), row, ballRadius, legend, data.ballsData, errors);
        }

        return new LevelTextGridResult(data, errors);
    }

    private static void ReadHeader(string line, int lineNumber, BallLevelDataFormat data, Dictionary<char, string> legend, List<string> errors)
    {
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            errors.Add($"line {lineNumber}: expected 'key: value' or '{RowsMarker}', found '{line}'");
            return;
        }

        var key = line[..colon].Trim();
        var value = line[(colon + 1)..].Trim();
        var ok = key switch
        {
            "ballCount" => TryInt(value, out data.ballCount),
            "requireTargetRecuse" => TryInt(value, out data.requireTargetRecuse),
            "icon" => Enum.TryParse(value, ignoreCase: false, out data.ballLevelIcon) && Enum.IsDefined(data.ballLevelIcon),
            "enableBuffHelper" => bool.TryParse(value, out data.enableBuffHelper),
            "legend" => TryLegend(value, legend),
            _ => false,
        };
        if (!ok)
        {
            errors.Add($"line {lineNumber}: cannot use '{line}'");
        }
    }

    private static void ReadRow(string line, int row, float radius, Dictionary<char, string> legend, List<BallData> balls, List<string> errors)
    {
        for (var column = 0; column < line.Length; column++)
        {
            var symbol = line[column];
            if (symbol is ' ' or '.')
            {
                continue;
            }

            if (((column + row) & 1) != 0)
            {
                errors.Add($"row {row}, column {column}: '{symbol}' is between two cells");
                continue;
            }

            if (!legend.TryGetValue(symbol, out var id))
            {
                errors.Add($"row {row}, column {column}: '{symbol}' is not in the legend");
                continue;
            }

            var y = -row;
            var x = (y & 1) != 0 ? (column + 1) / 2 : column / 2;
            var local = GridGeometry.GridToLocal(new GridPosition(x, y), radius);
            balls.Add(new BallData { position = new Vector2(local.X, local.Y), ballTypeId = id });
        }
    }

    private static bool TryInt(string value, out int result) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out result);

    /// <summary>"x = RedBlue".</summary>
    private static bool TryLegend(string value, Dictionary<char, string> legend)
    {
        var parts = value.Split('=', 2, StringSplitOptions.TrimEntries);
        if (parts.Length != 2 || parts[0].Length != 1 || parts[1].Length == 0 || parts[0][0] is ' ' or '.')
        {
            return false;
        }

        legend[parts[0][0]] = parts[1];
        return true;
    }
}
