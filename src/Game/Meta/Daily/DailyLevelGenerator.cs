using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace GameComponents.Daily;

/// <summary>
/// Makes the level of a date: a board mirrored left to right in one of a few outlines, coloured in
/// patches of three to five colours around seeded centres, with a handful of one kind of special on
/// some days and pandas to rescue on every third. Everything comes from the date's seed, in integers.
/// </summary>
public static class DailyLevelGenerator
{
    private const int MinRows = 6;
    private const int ExtraRows = 4;
    private const int MinColours = 3;
    private const int ExtraColours = 3;
    private const int Targets = 3;

    /// <summary>Balls given per ball on the board, in hundredths, and on top; a later attempt gets more.</summary>
    private const int BallsPerHundredCells = 55;
    private const int BaseBalls = 10;
    private const int BallsPerAttempt = 6;

    private static readonly string[] Specials =
        [BallTypeNames.Ice, BallTypeNames.Hidden, BallTypeNames.BallCountPlus3, BallTypeNames.Bomb, BallTypeNames.Rocket];

    public static BallLevelDataFormat Generate(DateOnly date, int attempt = 0)
    {
        var random = new DailyRandom(DailyRandom.SeedOf(date, attempt));
        var rows = MinRows + random.Next(ExtraRows);
        var colours = Shuffled(random, [.. BallColor.All.Select(colour => colour.Id)]).Take(MinColours + random.Next(ExtraColours)).ToArray();
        var outline = random.Next(4);
        var cells = new Dictionary<GridPosition, string>();
        var centres = Enumerable.Range(0, (colours.Length * 3) + 2)
            .Select(i => (Cell: new GridPosition(random.Next(PlayField.Columns / 2 + 1), -random.Next(rows)), Colour: colours[i % colours.Length]))
            .ToList();
        for (var row = 0; row < rows; row++)
        {
            var y = -row;
            var inset = Inset(outline, row, rows);
            var first = (y & 1) != 0 ? 1 : 0;
            for (var x = first; x < PlayField.Columns; x++)
            {
                var cell = new GridPosition(x, y);
                var left = x <= Mirror(cell).X ? cell : Mirror(cell);
                if (left.X - first < inset)
                {
                    continue;
                }

                cells[cell] = centres.MinBy(centre => Distance(centre.Cell, left) * 16 + (centre.Cell.X * 3 + centre.Cell.Y) % 5).Colour;
            }
        }

        var rescue = date.DayNumber % 3 == 2;
        if (random.Chance(1, 2))
        {
            Sprinkle(random, cells, Specials[random.Next(Specials.Length)], 2 + random.Next(3));
        }

        if (rescue)
        {
            Sprinkle(random, cells, BallTypeNames.Target, Targets);
        }

        var radius = BallCatalog.BallRadius;
        var record = new BallLevelDataFormat
        {
            ballCount = (cells.Count * BallsPerHundredCells / 100) + BaseBalls + (attempt * BallsPerAttempt),
            ballLevelIcon = BallLevelIcon.Panda,
            sourceBallData = new Vector2(0f, -GridGeometry.YSpace(radius) / 2f),
            ballsData = [.. cells.OrderByDescending(pair => pair.Key.Y).ThenBy(pair => pair.Key.X).Select(pair => new BallData
            {
                position = Local(pair.Key, radius),
                ballTypeId = pair.Value,
            })],
        };
        return record;
    }

    /// <summary>Cells left empty at each side of a row: a full block, a diamond, an arch or a funnel.</summary>
    private static int Inset(int outline, int row, int rows) => outline switch
    {
        1 => Math.Abs(row - (rows / 2)),
        2 => row == 0 ? 0 : row < rows / 2 ? 1 : 3,
        3 => row * 4 / rows,
        _ => 0,
    };

    /// <summary>Puts balls of a type on distinct cells below the top row, the same on both sides.</summary>
    private static void Sprinkle(DailyRandom random, Dictionary<GridPosition, string> cells, string type, int count)
    {
        var free = cells.Keys.Where(cell => cell.Y < -1 && cells[cell] != BallTypeNames.Target && cell.X <= Mirror(cell).X)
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
