using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace GameComponents.Daily;

/// <summary>
/// Makes the level of a date: a board mirrored left to right in one of a few outlines, coloured as a
/// mosaic of small clusters (each ball most often takes the colour of a neighbour above or beside it)
/// in three to five colours, with no run of more than two of one colour along the top row, so that
/// no single pop drops the whole board; a handful of one kind of special on some days and pandas to
/// rescue on every third. Everything comes from the date's seed, in integers.
/// </summary>
public static class DailyLevelGenerator
{
    private const int MinRows = 7;
    private const int ExtraRows = 5;
    private const int MinColours = 3;
    private const int ExtraColours = 3;
    private const int Targets = 3;
    private const int Outlines = 5;

    /// <summary>In how many cases of a hundred a ball takes a neighbour's colour.</summary>
    private const int SameColourChance = 35;

    /// <summary>The longest run of one colour along the top row.</summary>
    private const int TopRun = 2;

    /// <summary>The most balls one cluster of a colour may hold, its mirror image included when they touch.</summary>
    private const int MaxCluster = 5;

    /// <summary>Balls given per ball on the board, in hundredths, and on top; a later attempt gets more.</summary>
    private const int BallsPerHundredCells = 42;
    private const int BaseBalls = 6;
    private const int BallsPerAttempt = 6;

    private static readonly string[] Specials =
        [BallTypeNames.Ice, BallTypeNames.Hidden, BallTypeNames.BallCountPlus3, BallTypeNames.Bomb, BallTypeNames.Rocket];

    public static BallLevelDataFormat Generate(DateOnly date, int attempt = 0)
    {
        var random = new DailyRandom(DailyRandom.SeedOf(date, attempt));
        var rows = MinRows + random.Next(ExtraRows);
        var colours = Shuffled(random, [.. BallColor.All.Select(colour => colour.Id)]).Take(MinColours + random.Next(ExtraColours)).ToArray();
        var outline = random.Next(Outlines);
        var cells = new Dictionary<GridPosition, string>();
        for (var row = 0; row < rows; row++)
        {
            var y = -row;
            var first = (y & 1) != 0 ? 1 : 0;
            for (var x = first; x < PlayField.Columns; x++)
            {
                var cell = new GridPosition(x, y);
                var mirror = Mirror(cell);
                if (x > mirror.X || OutOfOutline(outline, row, rows, x, first))
                {
                    continue;
                }

                var colour = Colour(random, cells, cell, colours);
                cells[cell] = colour;
                cells[mirror] = colour;
            }
        }

        var rescue = date.DayNumber % 3 == 2;
        if (random.Chance(1, 2))
        {
            Sprinkle(random, cells, Specials[random.Next(Specials.Length)], 2 + random.Next(3), shallowest: 2, deepest: rows);
        }

        if (rescue)
        {
            // Just under the top row: a friend is free once no ball is left around it, and a drop from
            // above frees nothing there, so the top of the board must be cleared around each.
            Sprinkle(random, cells, BallTypeNames.Target, Targets, shallowest: 1, deepest: 2);
        }

        var radius = BallCatalog.BallRadius;
        var record = new BallLevelDataFormat
        {
            ballCount = (cells.Count * BallsPerHundredCells / 100) + BaseBalls + (attempt * BallsPerAttempt),
            ballLevelIcon = rescue ? BallLevelIcon.Panda : BallLevelIcon.Penguin,
            sourceBallData = new Vector2(0f, -GridGeometry.YSpace(radius) / 2f),
            ballsData = [.. cells.OrderByDescending(pair => pair.Key.Y).ThenBy(pair => pair.Key.X).Select(pair => new BallData
            {
                position = Local(pair.Key, radius),
                ballTypeId = pair.Value,
            })],
        };
        return record;
    }

    /// <summary>
    /// Most often the colour of a ball already placed beside or above the cell, else any; never a third
    /// of a kind in a row along the top, nor a cluster past <see cref="MaxCluster"/> balls while another
    /// colour keeps clear of that (else the colour that joins the smallest one).
    /// </summary>
    private static string Colour(DailyRandom random, Dictionary<GridPosition, string> cells, GridPosition cell, string[] colours)
    {
        var side = cell.IsOddRow ? cell.X - 1 : cell.X + 1;
        var near = new[] { cell with { X = cell.X - 1 }, cell with { Y = cell.Y + 1 }, new GridPosition(side, cell.Y + 1) }
            .Where(cells.ContainsKey).Select(neighbour => cells[neighbour]).ToList();
        var wanted = near.Count > 0 && random.Chance(SameColourChance, 100) ? near[random.Next(near.Count)] : colours[random.Next(colours.Length)];
        var start = Array.IndexOf(colours, wanted);
        var fallback = (Colour: wanted, Cluster: int.MaxValue);
        for (var step = 0; step < colours.Length; step++)
        {
            var colour = colours[(start + step) % colours.Length];
            if (LongRunAtTop(cells, cell, colour))
            {
                continue;
            }

            var cluster = ClusterWith(cells, cell, colour);
            if (cluster <= MaxCluster)
            {
                return colour;
            }

            fallback = cluster < fallback.Cluster ? (colour, cluster) : fallback;
        }

        return fallback.Colour;
    }

    /// <summary>
    /// Whether the colour would make a run past <see cref="TopRun"/> along the top row: with the balls
    /// before it, or, in the middle cell, with its neighbour and that neighbour's mirror image.
    /// </summary>
    private static bool LongRunAtTop(Dictionary<GridPosition, string> cells, GridPosition cell, string colour)
    {
        bool Same(int x) => cells.TryGetValue(cell with { X = x }, out var before) && before == colour;
        return cell.Y == 0 && (cell == Mirror(cell) ? Same(cell.X - 1) : Enumerable.Range(1, TopRun).All(back => Same(cell.X - back)));
    }

    /// <summary>The size of the cluster the cell would join in that colour, its mirror image coloured alike.</summary>
    private static int ClusterWith(Dictionary<GridPosition, string> cells, GridPosition cell, string colour)
    {
        var mirror = Mirror(cell);
        var seen = new HashSet<GridPosition> { cell };
        var queue = new Queue<GridPosition>([cell]);
        Span<GridPosition> around = stackalloc GridPosition[6];
        while (queue.TryDequeue(out var at))
        {
            Utilities.FillNeighbourGridPositions(at, around);
            foreach (var next in around)
            {
                if ((next == mirror || (cells.TryGetValue(next, out var other) && other == colour)) && seen.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return seen.Count;
    }

    /// <summary>
    /// Whether the outline leaves the cell empty: a full block, a shield narrowing below its middle, an
    /// arch, a funnel, or curtains hanging from a full top row. Every outline keeps its top row whole,
    /// so the board hangs from many balls rather than a few.
    /// </summary>
    private static bool OutOfOutline(int outline, int row, int rows, int x, int first)
    {
        var inset = outline switch
        {
            1 => Math.Max(0, row - (rows / 2)),
            2 => row == 0 ? 0 : row < rows / 2 ? 1 : 3,
            3 => row * 4 / rows,
            _ => 0,
        };
        return x - first < inset || (outline == 4 && row > 0 && x % 3 == 1);
    }

    /// <summary>Puts balls of a type on distinct cells of the rows from <paramref name="shallowest"/> to <paramref name="deepest"/> (0 the top row), the same on both sides.</summary>
    private static void Sprinkle(DailyRandom random, Dictionary<GridPosition, string> cells, string type, int count, int shallowest, int deepest)
    {
        var free = cells.Keys.Where(cell => -cell.Y >= shallowest && -cell.Y <= deepest && cells[cell] != BallTypeNames.Target && cell.X <= Mirror(cell).X)
            .OrderByDescending(cell => cell.Y).ThenBy(cell => cell.X).ToList();
        for (var placed = 0; placed < count && free.Count > 0; placed += 2)
        {
            var index = random.Next(free.Count);
            var cell = free[index];
            free.RemoveAt(index);
            cells[cell] = type;
            cells[Mirror(cell)] = type;
        }
    }

    private static GridPosition Mirror(GridPosition cell) =>
        cell with { X = (cell.IsOddRow ? PlayField.Columns : PlayField.Columns - 1) - cell.X };

    private static int Distance(GridPosition a, GridPosition b)
    {
        var (aq, ar) = Axial(a);
        var (bq, br) = Axial(b);
        var dq = aq - bq;
        var dr = ar - br;
        return (Math.Abs(dq) + Math.Abs(dr) + Math.Abs(dq + dr)) / 2;
    }

    /// <summary>Offset rows (odd rows shifted left) to axial coordinates, rows growing downwards.</summary>
    private static (int Q, int R) Axial(GridPosition cell)
    {
        var r = -cell.Y;
        return (cell.X - ((r + (r & 1)) / 2), r);
    }

    private static T[] Shuffled<T>(DailyRandom random, T[] items)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }

        return items;
    }

    private static Vector2 Local(GridPosition cell, float radius)
    {
        var local = GridGeometry.GridToLocal(cell, radius);
        return new Vector2(local.X, local.Y);
    }
}
