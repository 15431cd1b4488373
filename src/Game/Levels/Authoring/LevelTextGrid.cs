using System.Globalization;
using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>
/// Levels written as text: a header of "key: value" lines, then "rows:" and one line per grid row
/// from the top (row 0) downwards. A character at text column c stands for the cell whose centre is
/// c·r from the left edge, so odd rows are simply indented by one; "." or a space is an empty cell.
/// Cells named in the header ("hold", "rotateCenter") use the same "row column" of the text.
/// </summary>
public static class LevelTextGrid
{
    public const string HoldByTopRow = "top";

    /// <summary>The header key naming the colours the launcher deals, by their letters.</summary>
    public const string LauncherColoursKey = "launcherColours";

    /// <summary>The header key of the level's own star thresholds.</summary>
    public const string StarsPercentKey = "starsPercent";

    private const string RowsMarker = "rows:";

    public static LevelTextGridResult Parse(string text, float ballRadius = BallCatalog.BallRadius)
    {
        var errors = new List<string>();
        var data = new BallLevelDataFormat
        {
            ballsData = [],
            // Only the top row holds the board: the line runs halfway down to the second row.
            sourceBallData = new Vector2(0f, -GridGeometry.YSpace(ballRadius) / 2f),
        };
        var header = new Header(data, new Dictionary<char, string[]>(LevelTextLegend.Defaults), ballRadius);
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

            header.Read(line, index + 1, errors);
        }

        var row = 0;
        for (; index < lines.Length; index++, row++)
        {
            ReadRow(lines[index].TrimEnd(), row, ballRadius, header.Legend, data.ballsData, errors);
        }

        header.Finish(errors);
        return new LevelTextGridResult(data, errors);
    }

    /// <summary>
    /// The grid text with its star thresholds set to <paramref name="percents"/> (five decimals): the
    /// header line is replaced, or added just before the rows; everything else is left as written.
    /// </summary>
    public static string WithStarsPercent(string text, IReadOnlyList<float> percents)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(percents);
        var line = StarsPercentLine(percents);
        var lines = text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n').ToList();
        var rows = lines.FindIndex(entry => entry.Trim() == RowsMarker);
        var header = rows < 0 ? lines.Count : rows;
        var existing = lines.FindIndex(0, header, entry => entry.TrimStart().StartsWith(StarsPercentKey + ":", StringComparison.Ordinal));
        if (existing >= 0)
        {
            lines[existing] = line;
        }
        else
        {
            lines.Insert(header, line);
        }

        return string.Join('\n', lines);
    }

    /// <summary>The header line of the star thresholds, five decimals each.</summary>
    public static string StarsPercentLine(IReadOnlyList<float> percents)
    {
        ArgumentNullException.ThrowIfNull(percents);
        return StarsPercentKey + ": " + string.Join(' ', percents.Select(percent => percent.ToString("0.0####", CultureInfo.InvariantCulture)));
    }

    /// <summary>The board-local centre of the cell at a text row and column.</summary>
    public static Vector2 CellCentre(int row, int column, float ballRadius = BallCatalog.BallRadius)
    {
        var y = -row;
        var x = (y & 1) != 0 ? (column + 1) / 2 : column / 2;
        var local = GridGeometry.GridToLocal(new GridPosition(x, y), ballRadius);
        return new Vector2(local.X, local.Y);
    }

    private static void ReadRow(string line, int row, float radius, Dictionary<char, string[]> legend, List<BallData> balls, List<string> errors)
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

            if (!legend.TryGetValue(symbol, out var ids))
            {
                errors.Add($"row {row}, column {column}: '{symbol}' is not in the legend");
                continue;
            }

            var position = CellCentre(row, column, radius);
            balls.AddRange(ids.Select(id => new BallData { position = position, ballTypeId = id }));
        }
    }

    /// <summary>The header lines and what they set; cells they name are checked once the rows are read.</summary>
    private sealed class Header(BallLevelDataFormat data, Dictionary<char, string[]> legend, float radius)
    {
        private (int Row, int Column, int Line)? _holdCell;
        private int? _rotateCenterLine;
        private List<char>? _launcherLetters;

        public Dictionary<char, string[]> Legend => legend;

        public void Read(string line, int lineNumber, List<string> errors)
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
                "canRotate" => bool.TryParse(value, out data.canRotate),
                "rotateCenter" => TryRotateCenter(value, lineNumber),
                "hold" => TryHold(value, lineNumber),
                "legend" => LevelTextLegend.TryRead(value, legend),
                LauncherColoursKey => TryLauncherColours(value),
                StarsPercentKey => TryStarsPercent(value),
                _ => false,
            };
            if (!ok)
            {
                errors.Add($"line {lineNumber}: cannot use '{line}'{Allowed(key)}");
            }
        }

        /// <summary>What the key takes, so a message can say it; nothing for a key the header does not know.</summary>
        private static string Allowed(string key) => key switch
        {
            "ballCount" or "requireTargetRecuse" => ": it takes a whole number",
            "icon" => $": it takes {string.Join(", ", Enum.GetNames<BallLevelIcon>())}",
            "enableBuffHelper" or "canRotate" => ": it takes true or false",
            "rotateCenter" => ": it takes the 'row column' of a cell",
            "hold" => $": it takes '{HoldByTopRow}' or the 'row column' of the holding ball",
            "legend" => ": it takes 'x = Id' or 'x = Id+Id'",
            StarsPercentKey => ": it takes one to three rising fractions above 0",
            _ => $": the keys are ballCount, requireTargetRecuse, icon, enableBuffHelper, canRotate, rotateCenter, hold, legend and {StarsPercentKey}",
        };

        public void Finish(List<string> errors)
        {
            if (_rotateCenterLine is { } centreLine && !data.canRotate)
            {
                errors.Add($"line {centreLine}: 'rotateCenter' needs 'canRotate: true'");
            }

            if (_launcherLetters is { } launcher)
            {
                data.launcherColours = [];
                foreach (var letter in launcher)
                {
                    if (legend.TryGetValue(letter, out var ids) && ids.Length == 1)
                    {
                        data.launcherColours.Add(ids[0]);
                    }
                    else
                    {
                        errors.Add($"'{LauncherColoursKey}' names '{letter}', which is not a single ball of the legend");
                    }
                }
            }

            if (_holdCell is not { } hold)
            {
                return;
            }

            var position = CellCentre(hold.Row, hold.Column, radius);
            if (((hold.Row + hold.Column) & 1) != 0 || !data.ballsData!.Exists(ball => ball.position == position))
            {
                errors.Add($"line {hold.Line}: no ball at row {hold.Row}, column {hold.Column} to hold the board");
                return;
            }

            data.sourceBallType = SourceBallType.TargetBall;
            data.sourceBallData = position;
        }

        /// <summary>Letters of single balls, e.g. "R G B"; read once the legend is complete.</summary>
        private bool TryLauncherColours(string value)
        {
            var letters = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (letters.Length == 0 || Array.Exists(letters, letter => letter.Length != 1))
            {
                return false;
            }

            _launcherLetters = [.. letters.Select(letter => letter[0])];
            return true;
        }

        /// <summary>The level's star thresholds: one to three rising fractions of its maximum score.</summary>
        private bool TryStarsPercent(string value)
        {
            var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var percents = new float[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out percents[i]))
                {
                    return false;
                }
            }

            data.starsPercent = percents;
            return StarThresholds.Problem(percents) is null;
        }

        private bool TryRotateCenter(string value, int lineNumber)
        {
            if (!TryCell(value, out var row, out var column))
            {
                return false;
            }

            data.rotateCenter = CellCentre(row, column, radius);
            _rotateCenterLine = lineNumber;
            return true;
        }

        /// <summary>"top" (the top row holds, the default) or the "row column" of the one ball that holds.</summary>
        private bool TryHold(string value, int lineNumber)
        {
            if (value == HoldByTopRow)
            {
                _holdCell = null;
                return true;
            }

            if (!TryCell(value, out var row, out var column))
            {
                return false;
            }

            _holdCell = (row, column, lineNumber);
            return true;
        }

        private static bool TryCell(string value, out int row, out int column)
        {
            row = column = 0;
            var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return parts.Length == 2 && TryInt(parts[0], out row) && TryInt(parts[1], out column) && row >= 0 && column >= 0;
        }

        private static bool TryInt(string value, out int result) =>
            int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out result);
    }
}
