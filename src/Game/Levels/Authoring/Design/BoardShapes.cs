namespace GameComponents.Levels.Authoring.Design;

/// <summary>
/// Silhouettes a board can take, each the same on both sides of the field's middle: whether a cell of a
/// board of so many rows belongs to it. The board keeps only the cells that still hang from the top row.
/// </summary>
public static class BoardShapes
{
    public const string Disc = "disc";

    public static IReadOnlyList<string> Names { get; } = ["rect", "funnel", "diamond", "arch", "towers", "valley", "wings", "comb", "cup", "hourglass"];

    public static bool Contains(string shape, TextCell cell, int rows)
    {
        var side = Math.Abs(cell.Column - (TextCell.LastColumn / 2));
        var row = cell.Row;
        var middle = (rows - 1) / 2.0;
        return shape switch
        {
            "rect" => true,
            "funnel" => side <= 10 - (row / 2),
            "diamond" => side <= 10 - (Math.Abs(row - middle) * 8 / Math.Max(1, middle)) || row == 0,
            "arch" => row < 3 || side >= 5,
            "towers" => row < 2 || side % 7 <= 3,
            "valley" => row < 2 || side >= (row * 1.3) - 1,
            "wings" => row < 2 || side >= 4 || row % 3 == 0,
            "comb" => row < 3 || side % 4 != 2,
            "cup" => row < 2 || side >= 7 || row >= rows - 2,
            "hourglass" => side <= 10 - (Math.Min(row, rows - 1 - row) * 1.4) || row == 0,
            Disc => Math.Pow(side / 2.0, 2) + Math.Pow((row - middle) * 0.866, 2) <= Math.Pow((rows / 2.0 * 0.866) + 0.3, 2),
            _ => throw new ArgumentException($"no shape '{shape}': the shapes are {string.Join(", ", Names)} and {Disc}", nameof(shape)),
        };
    }

    /// <summary>The cells of <paramref name="kept"/> that a path through neighbours joins to its top row.</summary>
    public static HashSet<TextCell> HangingFromTop(IReadOnlySet<TextCell> kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        var hanging = kept.Where(cell => cell.Row == 0).ToHashSet();
        var frontier = new Stack<TextCell>(hanging);
        while (frontier.TryPop(out var cell))
        {
            foreach (var next in cell.Neighbours())
            {
                if (kept.Contains(next) && hanging.Add(next))
                {
                    frontier.Push(next);
                }
            }
        }

        return hanging;
    }
}
