using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>
/// The balls of a record that nothing holds up: linked neither to a ball above the hold line (or
/// the holding ball, or a source stone) nor to one that is. They fall at the first drop, so a level
/// being made shows them ringed on their cells; constant balls such as stars hold nothing and are
/// not held.
/// </summary>
public static class UnheldBalls
{
    /// <summary>The kind of the findings made here.</summary>
    public const string Kind = "unheld";

    private const float HoldTolerance = 0.1f;

    public static IReadOnlyList<LevelFinding> Find(BallLevelDataFormat record, BallCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(catalog);
        var radius = catalog.BallConfig.BallRadius;
        var owner = new Dictionary<GridPosition, GridPosition>();
        var parts = new Dictionary<GridPosition, List<GridPosition>>();
        var holders = new List<GridPosition>();
        foreach (var ball in record.ballsData ?? [])
        {
            if (catalog.Find(ball.ballTypeId) is not { } type || type.HasAttribute<ConstAttribute>())
            {
                continue;
            }

            var origin = new Vector3(ball.position, 0f);
            var cell = GridGeometry.LocalToGrid(origin, radius);
            foreach (var offset in (IEnumerable<Vector3>)[Vector3.Zero, .. catalog.ExtraCells(type)])
            {
                var covered = GridGeometry.LocalToGrid(origin + offset, radius);
                if (owner.TryAdd(covered, cell))
                {
                    (parts.TryGetValue(cell, out var list) ? list : parts[cell] = []).Add(covered);
                }
            }

            var holds = record.sourceBallType == SourceBallType.TargetBall
                ? Vector2.Distance(ball.position, record.sourceBallData) <= HoldTolerance
                : ball.position.Y > record.sourceBallData.Y;
            if (holds || type.HasAttribute<SourceBallAttribute>())
            {
                holders.Add(cell);
            }
        }

        var held = new HashSet<GridPosition>(holders);
        var queue = new Queue<GridPosition>(holders);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var part in parts.GetValueOrDefault(cell) ?? [])
            {
                Utilities.LoopNeighbourGridPosition(part, next =>
                {
                    if (owner.TryGetValue(next, out var other) && held.Add(other))
                    {
                        queue.Enqueue(other);
                    }
                });
            }
        }

        return [.. owner.Values.Distinct().Where(cell => !held.Contains(cell)).OrderByDescending(cell => cell.Y).ThenBy(cell => cell.X).Select(cell => new LevelFinding($"nothing holds the ball at {cell}: it falls at the first drop", cell, Kind))];
    }
}
