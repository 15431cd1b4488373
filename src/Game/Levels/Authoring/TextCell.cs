namespace GameComponents.Levels.Authoring;

/// <summary>
/// A cell of a text grid: its row from the top and its text column, the centre in ball radii from the
/// field's left edge. Rows and columns of a cell have the same parity; the field spans columns 0 to 20.
/// </summary>
public readonly record struct TextCell(int Row, int Column)
{
    public const int LastColumn = 20;

    public bool IsCell => ((Row + Column) & 1) == 0 && Column >= 0 && Column <= LastColumn && Row >= 0;

    /// <summary>The cell across the field's middle.</summary>
    public TextCell Mirrored => new(Row, LastColumn - Column);

    /// <summary>The cell this one lands on when the board between rows 0 and <paramref name="lastRow"/> makes a half turn.</summary>
    public TextCell HalfTurned(int lastRow) => new(lastRow - Row, LastColumn - Column);

    public override string ToString() => $"row {Row}, column {Column}";

    public IEnumerable<TextCell> Neighbours()
    {
        yield return new TextCell(Row, Column - 2);
        yield return new TextCell(Row, Column + 2);
        yield return new TextCell(Row - 1, Column - 1);
        yield return new TextCell(Row - 1, Column + 1);
        yield return new TextCell(Row + 1, Column - 1);
        yield return new TextCell(Row + 1, Column + 1);
    }

    /// <summary>The neighbours to the right and below, so that each pair of neighbours is seen once.</summary>
    public IEnumerable<TextCell> LaterNeighbours()
    {
        yield return new TextCell(Row, Column + 2);
        yield return new TextCell(Row + 1, Column - 1);
        yield return new TextCell(Row + 1, Column + 1);
    }
}
