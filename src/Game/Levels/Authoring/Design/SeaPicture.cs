namespace GameComponents.Levels.Authoring.Design;

/// <summary>
/// A picture drawn by hand, one string per row of cells from the top: eleven cells on even rows, ten on
/// odd ones (shifted half a cell). Letters a to d are the picture's colours, '.' its background (laid out
/// by a pattern in the other colours) and ' ' an empty cell.
/// </summary>
public sealed record SeaPicture(string Name, IReadOnlyList<string> Rows)
{
    public const char Background = '.';
    public const char Empty = ' ';

    /// <summary>The picture's colours, a to d as they appear.</summary>
    public int Colours => Rows.SelectMany(row => row).Where(char.IsAsciiLetterLower).Distinct().Count();

    /// <summary>The letter in a cell: its row, and its place among that row's cells from the left.</summary>
    public IEnumerable<(TextCell Cell, char Letter)> Cells()
    {
        for (var row = 0; row < Rows.Count; row++)
        {
            var line = Rows[row];
            for (var place = 0; place < line.Length; place++)
            {
                yield return (new TextCell(row, (2 * place) + (row & 1)), line[place]);
            }
        }
    }

    /// <summary>The rows that are not as long as their row's cells, by number.</summary>
    public IEnumerable<int> MisdrawnRows() =>
        Enumerable.Range(0, Rows.Count).Where(row => Rows[row].Length != ((row & 1) == 0 ? 11 : 10));
}
