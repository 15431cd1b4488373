using System.Globalization;
using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>
/// How much a board reads as a design rather than as noise, from the kind of ball in each cell (a colour,
/// or the special): the share of cells whose mirror across the middle holds the same kind, the same for a
/// half turn of the board, and the share of balls two cells apart along an axis of the grid that are of one
/// kind (bands, stripes and the patches of a picture hold along it). Random colours score about one over the number of colours on each.
/// </summary>
public sealed record LevelDesignScore(double Mirror, double HalfTurn, double Runs)
{
    /// <summary>Two cells along a row and two down each diagonal, in text rows and columns.</summary>
    private static readonly (int Rows, int Columns)[] StripeSteps = [(0, 4), (2, 2), (2, -2)];

    /// <summary>A board that scores below this on all three reads as random colours.</summary>
    public const double NoiseLimit = 0.65;

    public double Value => Math.Max(Mirror, Math.Max(HalfTurn, Runs));

    public bool LooksDesigned => Value >= NoiseLimit;

    public static LevelDesignScore Of(IReadOnlyDictionary<TextCell, string> kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        if (kinds.Count == 0)
        {
            return new LevelDesignScore(0, 0, 0);
        }

        var firstRow = kinds.Keys.Min(cell => cell.Row);
        var lastRow = kinds.Keys.Max(cell => cell.Row);
        var mirror = Agreement(kinds, cell => cell.Mirrored);
        var halfTurn = ((firstRow + lastRow) & 1) == 0 ? Agreement(kinds, cell => cell.HalfTurned(firstRow + lastRow)) : 0;
        return new LevelDesignScore(mirror, halfTurn, Stripes(kinds));
    }

    /// <summary>The score of a level record; balls off the field's cells are left out.</summary>
    public static LevelDesignScore Of(BallLevelDataFormat record, BallCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(catalog);
        return Of(Kinds(record, catalog));
    }

    /// <summary>The kind of ball each cell shows: the covering ball of a stack, a colour moss as its colour.</summary>
    public static Dictionary<TextCell, string> Kinds(BallLevelDataFormat record, BallCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(catalog);
        var kinds = new Dictionary<TextCell, string>();
        var radius = catalog.BallConfig.BallRadius;
        foreach (var ball in record.ballsData ?? [])
        {
            if (catalog.Find(ball.ballTypeId) is not { } type || type.HasAttribute<ConstAttribute>() || ReferenceEquals(type, catalog.Special.starBall))
            {
                continue;
            }

            var grid = GridGeometry.LocalToGrid(new Vector3(ball.position, 0f), radius);
            var cell = new TextCell(-grid.Y, grid.IsOddRow ? (2 * grid.X) - 1 : 2 * grid.X);
            kinds[cell] = type.GetAttribute<SubTypeAttribute>()?.ballType?.Id ?? type.Id;
        }

        return kinds;
    }

    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"design score {Value:0.00} (mirror {Mirror:0.00}, half turn {HalfTurn:0.00}, runs {Runs:0.00})");

    /// <summary>Of the pairs of cells that <paramref name="image"/> swaps and of which one holds a ball, the share holding the same kind.</summary>
    private static double Agreement(IReadOnlyDictionary<TextCell, string> kinds, Func<TextCell, TextCell> image)
    {
        var pairs = 0;
        var alike = 0;
        foreach (var (cell, kind) in kinds)
        {
            var other = image(cell);
            if (other == cell)
            {
                continue;
            }

            if (!kinds.TryGetValue(other, out var otherKind))
            {
                pairs += 2;
                continue;
            }

            pairs++;
            if (kind == otherKind)
            {
                alike++;
            }
        }

        // Every pair weighs two: a pair of balls is seen from both of its ends, a ball facing an empty cell from one.
        return pairs == 0 ? 0 : alike / (double)pairs;
    }

    /// <summary>
    /// Along the best of the grid's three axes, the share of balls two cells apart that are of one kind: a
    /// band or a stripe holds along its axis, a patch of two to five random balls mostly does not.
    /// </summary>
    private static double Stripes(IReadOnlyDictionary<TextCell, string> kinds)
    {
        var best = 0.0;
        foreach (var (rows, columns) in StripeSteps)
        {
            var pairs = 0;
            var alike = 0;
            foreach (var (cell, kind) in kinds)
            {
                if (kinds.TryGetValue(new TextCell(cell.Row + rows, cell.Column + columns), out var other))
                {
                    pairs++;
                    alike += kind == other ? 1 : 0;
                }
            }

            best = Math.Max(best, pairs == 0 ? 0 : alike / (double)pairs);
        }

        return best;
    }
}
