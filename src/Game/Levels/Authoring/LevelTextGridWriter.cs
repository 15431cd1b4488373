/*
 * Write groups the balls by text cell, gives each distinct cell content a letter, then emits the
 * header, the extra legend lines and the rows. Letters must be settled before any text is written,
 * because the launcher colours in the header are named by them. The same content key is used to
 * assign a letter and to look it up when the rows are drawn. The result is null, never partial
 * text, when a ball has no text cell or the letters run out.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>
/// Writes a level record as a text grid that <see cref="LevelTextGrid.Parse"/> reads back into the
/// same record: the shipped letters for single balls, legend letters for stacked cells.
/// </summary>
public static class LevelTextGridWriter
{
    /// <summary>Letters handed out to stacked cells, in order, skipping the ones the shipped legend uses.</summary>
    private const string SpareLetters = "abdehjklnptuvwEFJLNQUVWXZ0456789#$%&!~";

    /// <summary>The grid text, or null when a ball is off the grid or no letter is left for a stack.</summary>
    public static string? Write(BallLevelDataFormat record, string? title = null, float ballRadius = BallCatalog.BallRadius)
    {
        ArgumentNullException.ThrowIfNull(record);
        // Sorted by row, then column, so spare letters are handed out in reading order and the
        // same record gives the same text.
        var cells = new SortedDictionary<(int Row, int Column), List<string>>();
        foreach (var ball in record.ballsData ?? [])
        {
            if (TextCell(ball.position, ballRadius) is not { } cell)
            {
                return null;
            }

            if (!cells.TryGetValue(cell, out var ids))
            {
                cells[cell] = ids = [];
            }

            // Balls of one cell keep the record's order, which the legend line then repeats.
            ids.Add(ball.ballTypeId);
        }

        var letters = Letters(cells.Values, out var legend);
        if (letters is null)
        {
            return null;
        }

        var text = new StringBuilder();
        if (!string.IsNullOrWhiteSpace(title))
        {
            // A line break inside the title would end the comment, and the parser would read the
            // rest as a header line.
            text.Append("# ").AppendLine(title.ReplaceLineEndings(" "));
        }

        Header(text, record, ballRadius, letters);
        foreach (var (letter, ids) in legend)
        {
            text.Append("legend: ").Append(letter).Append(" = ").AppendLine(string.Join(LevelTextLegend.StackSeparator, ids));
        }

        text.AppendLine("rows:");
        // An empty board still gets row 0, written as empty cells.
        var lastRow = cells.Count == 0 ? 0 : cells.Keys.Max(cell => cell.Row);
        for (var row = 0; row <= lastRow; row++)
        {
            // Neighbouring centres are two characters apart. With 8 columns the line has 15
            // characters: even rows use columns 0 to 14 for eight cells, odd rows 1 to 13 for
            // seven.
            var line = new StringBuilder(new string(' ', PlayField.Columns * 2 - 1));
            for (var column = row & 1; column < line.Length; column += 2)
            {
                line[column] = cells.TryGetValue((row, column), out var ids) ? letters[Key(ids)] : '.';
            }

            // Only odd rows end in a space to trim, since their last cell stops one short of the
            // line's end. The platform's line ending is harmless, as the parser removes carriage
            // returns.
            text.AppendLine(line.ToString().TrimEnd());
        }

        return text.ToString();
    }

    /// <summary>
    /// Zero and false settings are left out, as are absent lists; only ballCount and icon are
    /// written unconditionally.
    /// </summary>
    private static void Header(StringBuilder text, BallLevelDataFormat record, float radius, Dictionary<string, char> letters)
    {
        text.Append("ballCount: ").AppendLine(record.ballCount.ToString(CultureInfo.InvariantCulture));
        text.Append("icon: ").AppendLine(record.ballLevelIcon.ToString());
        if (record.requireTargetRecuse != 0)
        {
            text.Append("requireTargetRecuse: ").AppendLine(record.requireTargetRecuse.ToString(CultureInfo.InvariantCulture));
        }

        if (record.enableBuffHelper)
        {
            text.AppendLine("enableBuffHelper: true");
        }

        if (record.canRotate)
        {
            text.AppendLine("canRotate: true");
            if (TextCell(record.rotateCenter, radius) is { } centre)
            {
                text.Append("rotateCenter: ").AppendLine(Cell(centre));
            }
        }

        // Holding by the top row needs no line, because the parser assumes it when no hold is
        // named.
        if (record.sourceBallType == SourceBallType.TargetBall && TextCell(record.sourceBallData, radius) is { } hold)
        {
            text.Append("hold: ").AppendLine(Cell(hold));
        }

        if (record.launcherColours is { Count: > 0 } colours)
        {
            // The key of a single ball is its bare identifier, so a launcher colour finds its
            // letter directly. These letters may precede their legend lines, since the parser
            // resolves them after reading everything.
            text.Append(LevelTextGrid.LauncherColoursKey).Append(": ")
                .AppendLine(string.Join(' ', colours.Select(id => letters.TryGetValue(id, out var letter) ? letter.ToString() : id)));
        }

        if (record.starsPercent is { } stars)
        {
            text.AppendLine(LevelTextGrid.StarsPercentLine(stars));
        }
    }

    /// <summary>A letter for every cell's content: the shipped one for a single ball, a spare one for a stack.</summary>
    private static Dictionary<string, char>? Letters(IEnumerable<List<string>> cells, out List<(char Letter, List<string> Ids)> legend)
    {
        legend = [];
        // Turns the shipped legend round, from ball to letter. Shipped stacks are left out here,
        // yet their letters are still withheld from the spare ones below, so no shipped letter
        // changes meaning.
        var letters = LevelTextLegend.Defaults
            .Where(pair => pair.Value.Length == 1)
            .ToDictionary(pair => pair.Value[0], pair => pair.Key, StringComparer.Ordinal);
        var spare = SpareLetters.Where(letter => !LevelTextLegend.Defaults.ContainsKey(letter)).GetEnumerator();
        foreach (var ids in cells)
        {
            // Cells with equal content share one letter and one legend line. Order counts: A+B and
            // B+A are different keys and get two letters.
            var key = Key(ids);
            if (letters.ContainsKey(key))
            {
                continue;
            }

            // A single ball missing from the shipped legend also uses up a spare letter.
            if (!spare.MoveNext())
            {
                return null;
            }

            letters[key] = spare.Current;
            legend.Add((spare.Current, ids));
        }

        return letters;
    }

    private static string Key(List<string> ids) => string.Join(LevelTextLegend.StackSeparator, ids);

    /// <summary>
    /// The inverse of LevelTextGrid.CellCentre; null for a position off the grid, above row 0 or
    /// left of column 0.
    /// </summary>
    private static (int Row, int Column)? TextCell(Vector2 position, float radius)
    {
        var origin = new Vector3(position, 0f);
        var cell = GridGeometry.LocalToGrid(origin, radius);
        if (Vector3.Distance(GridGeometry.GridToLocal(cell, radius), origin) > 1e-3f || cell.Y > 0)
        {
            return null;
        }

        // Grid Y falls as text rows go down, and odd rows are indented by one. Row 3, column 5 is
        // grid cell (3, -3), and 2 * 3 - 1 gives 5 again; row 2, column 4 is (2, -2), and 2 * 2
        // gives 4.
        var row = -cell.Y;
        var column = cell.IsOddRow ? (2 * cell.X) - 1 : 2 * cell.X;
        return column < 0 ? null : (row, column);
    }

    private static string Cell((int Row, int Column) cell) =>
        string.Create(CultureInfo.InvariantCulture, $"{cell.Row} {cell.Column}");
}
