using System.Text;

namespace GameComponents.Levels.Authoring.Design;

/// <summary>
/// A board being laid out, as the letters of a text grid by cell, with the header lines it will carry.
/// Letters are those of the text grid's legend.
/// </summary>
public sealed class BoardSketch
{
    private readonly Dictionary<TextCell, char> _cells = [];
    private readonly HashSet<TextCell> _covered = [];

    public IReadOnlyDictionary<TextCell, char> Cells => _cells;

    /// <summary>Cells left empty because a wide ball on a neighbour covers them.</summary>
    public IReadOnlySet<TextCell> Covered => _covered;

    /// <summary>Header lines after the ball count, in the order they were set: "icon", "hold", "legend"...</summary>
    public List<(string Key, string Value)> Header { get; } = [];

    public int Rows => _cells.Count == 0 ? 0 : _cells.Keys.Max(cell => cell.Row) + 1;

    public char? this[TextCell cell] => _cells.TryGetValue(cell, out var letter) ? letter : null;

    public void Put(TextCell cell, char letter)
    {
        if (!cell.IsCell)
        {
            throw new ArgumentOutOfRangeException(nameof(cell), cell, "not a cell of the field");
        }

        _cells[cell] = letter;
    }

    public void Remove(TextCell cell) => _cells.Remove(cell);

    public void Cover(TextCell cell)
    {
        _cells.Remove(cell);
        _covered.Add(cell);
    }

    public void SetHeader(string key, string value)
    {
        var index = Header.FindIndex(entry => entry.Key == key && key != "legend");
        if (index >= 0)
        {
            Header[index] = (key, value);
        }
        else
        {
            Header.Add((key, value));
        }
    }

    /// <summary>The text grid: a title comment, the ball count, the header and the rows.</summary>
    public string ToGridText(string title, int ballCount)
    {
        var text = new StringBuilder();
        text.Append("# ").Append(title).Append('\n');
        text.Append("ballCount: ").Append(ballCount).Append('\n');
        foreach (var (key, value) in Header)
        {
            text.Append(key).Append(": ").Append(value).Append('\n');
        }

        text.Append("rows:\n");
        for (var row = 0; row < Rows; row++)
        {
            var line = new char[TextCell.LastColumn + 1];
            Array.Fill(line, ' ');
            for (var column = row & 1; column <= TextCell.LastColumn; column += 2)
            {
                line[column] = this[new TextCell(row, column)] ?? '.';
            }

            text.Append(new string(line).TrimEnd()).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Every cell of the field in the first <paramref name="rows"/> rows.</summary>
    public static IEnumerable<TextCell> FieldCells(int rows)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = row & 1; column <= TextCell.LastColumn; column += 2)
            {
                yield return new TextCell(row, column);
            }
        }
    }
}
