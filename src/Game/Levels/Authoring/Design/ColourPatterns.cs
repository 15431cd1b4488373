namespace GameComponents.Levels.Authoring.Design;

/// <summary>
/// Lays colour out as a pattern: each cell gets one of <c>slots</c> palette slots. Every pattern but the
/// spiral is the same on both sides of the field's middle; the spiral is the same after a half turn on a
/// board of an odd number of rows. Sizes (band height, ring width) come from the generator.
/// </summary>
public static class ColourPatterns
{
    public const string Spiral = "spiral";

    public static IReadOnlyList<string> Names { get; } = ["bands", "chevrons", "rings", "checkers", "columns", "diamonds", "waves", "mirror", "scales", Spiral];

    public static Dictionary<TextCell, int> Paint(string pattern, IReadOnlyCollection<TextCell> cells, int slots, Random random)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(random);
        if (slots < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(slots), slots, "a pattern needs a slot");
        }

        var rows = cells.Count == 0 ? 1 : cells.Max(cell => cell.Row) + 1;
        var size = random.Next(1, 3);
        var centreRow = rows <= 12 ? random.Next(0, Math.Max(1, rows / 2)) : rows / 2;
        var offset = random.Next(slots);
        if (pattern == "mirror")
        {
            return MirroredPatches(cells, slots, random);
        }

        var painted = new Dictionary<TextCell, int>();
        foreach (var cell in cells)
        {
            var side = Math.Abs(cell.Column - (TextCell.LastColumn / 2));
            var row = cell.Row;
            var slot = pattern switch
            {
                "bands" => row / (size + 1),
                "chevrons" => (row + (side / 2)) / (size + 1),
                "rings" => (int)(Math.Sqrt(Math.Pow(side / 2.0, 2) + Math.Pow((row - centreRow) * 0.866, 2)) / (size + 0.5)),
                "checkers" => (row / (size + 1)) + (side / (2 * (size + 1))),
                "columns" => side / (2 * (size + 1)),
                "diamonds" => ((side / 2) + Math.Abs(row - centreRow)) / (size + 1),
                "waves" => (row + (int)Math.Round(1.6 * Math.Sin(side * 0.45))) / (size + 1),
                "scales" => (row / 2) + (((side + (((row / 2) & 1) * 2)) / 4) & 1),
                Spiral => SpiralArm(cell, rows, slots, size),
                _ => throw new ArgumentException($"no pattern '{pattern}': the patterns are {string.Join(", ", Names)}", nameof(pattern)),
            };
            painted[cell] = (((slot + offset) % slots) + slots) % slots;
        }

        return painted;
    }

    /// <summary>Two arms per slot wound about the board's centre, so a half turn maps each arm onto one of its colour.</summary>
    private static int SpiralArm(TextCell cell, int rows, int slots, int size)
    {
        var dx = (cell.Column - (TextCell.LastColumn / 2)) / 2.0;
        var dy = (cell.Row - ((rows - 1) / 2.0)) * 0.866;
        var turn = (Math.Atan2(dy, dx) / (2 * Math.PI)) + 0.5;
        var distance = Math.Sqrt((dx * dx) + (dy * dy));
        return (int)Math.Floor((turn * 2 * slots) + (distance / (2.5 + size)));
    }

    /// <summary>Patches of two to five cells grown on the left half and copied to the right, next patches of other colours.</summary>
    private static Dictionary<TextCell, int> MirroredPatches(IReadOnlyCollection<TextCell> cells, int slots, Random random)
    {
        var available = cells.ToHashSet();
        var painted = new Dictionary<TextCell, int>();
        var left = cells.Where(cell => cell.Column <= TextCell.LastColumn / 2).OrderBy(cell => cell.Row).ThenBy(cell => cell.Column).ToList();
        foreach (var start in left)
        {
            if (painted.ContainsKey(start))
            {
                continue;
            }

            var patch = new List<TextCell> { start };
            var size = random.Next(2, 6);
            for (var i = 0; i < patch.Count && patch.Count < size; i++)
            {
                foreach (var next in patch[i].Neighbours())
                {
                    if (patch.Count < size && next.Column <= TextCell.LastColumn / 2 && available.Contains(next) && !painted.ContainsKey(next) && !patch.Contains(next))
                    {
                        patch.Add(next);
                    }
                }
            }

            var near = patch.SelectMany(cell => cell.Neighbours()).Where(painted.ContainsKey).Select(cell => painted[cell]).ToHashSet();
            var choices = Enumerable.Range(0, slots).Where(slot => !near.Contains(slot)).ToList();
            var slot = choices.Count > 0 ? choices[random.Next(choices.Count)] : random.Next(slots);
            foreach (var cell in patch)
            {
                painted[cell] = slot;
                if (available.Contains(cell.Mirrored))
                {
                    painted[cell.Mirrored] = slot;
                }
            }
        }

        foreach (var cell in cells.Where(cell => !painted.ContainsKey(cell)))
        {
            painted[cell] = random.Next(slots);
        }

        return painted;
    }
}
