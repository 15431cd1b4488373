using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.RayCast;

namespace App.Autoplay;

/// <summary>
/// Picks a shot for the bot: it tries a fan of directions, looks where each one lands, and scores
/// the landing by the group it would complete and the balls that group would leave unheld.
/// </summary>
public sealed class ShotPlanner(int directions = ShotPlanner.FanSize)
{
    public const int FanSize = 49;
    public const float MaxAngle = 76f;

    private const int MatchSize = 3;

    public int Directions { get; } = directions >= 2 ? directions : throw new ArgumentOutOfRangeException(nameof(directions), directions, "The fan needs at least two directions.");
    private const int PointsPerPopped = 100;
    private const int PointsPerDropped = 60;
    private const int PointsPerTargetFreed = 400;
    private const int PointsPerSameColourNeighbour = 12;

    /// <summary>
    /// The best direction from the shoot point for a ball of <paramref name="type"/>, or none when nothing can be
    /// aimed; with <paramref name="mustPop"/>, only a shot that completes a group counts, and none when no shot does.
    /// </summary>
    public Vector2? Plan(RayCastView ray, BallStoreView board, Vector2 shootPoint, BallTypeId type, bool mustPop = false)
    {
        if (board.BallLevel is not { } level)
        {
            return null;
        }

        var snapshot = BoardSnapshot.Take(board, level);
        Vector2? best = null;
        var bestScore = int.MinValue;
        var bestAngle = float.MaxValue;
        for (var i = 0; i < Directions; i++)
        {
            var angle = -MaxAngle + (2f * MaxAngle * i / (Directions - 1));
            var radians = angle * MathF.PI / 180f;
            var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
            var line = ray.GetLineData(shootPoint, direction);
            if (line.Count < 2)
            {
                continue;
            }

            var frame = board.storeTransform ?? board.Transform;
            var cell = level.LocalPositionToGridPosition(level.RoundLocalPosition(frame.InverseTransformPoint(new Vector3(line[^1], 0f))));
            if (mustPop && !Pops(snapshot, cell, type))
            {
                continue;
            }

            var score = Score(snapshot, cell, type);
            if (score > bestScore || (score == bestScore && MathF.Abs(angle) < MathF.Abs(bestAngle)))
            {
                bestScore = score;
                bestAngle = angle;
                best = direction;
            }
        }

        return best;
    }

    private static bool Pops(BoardSnapshot board, GridPosition cell, BallTypeId type) =>
        !board.Occupied(cell) && board.GroupAround(cell, type).Count + 1 >= MatchSize;

    private static int Score(BoardSnapshot board, GridPosition cell, BallTypeId type)
    {
        if (board.Occupied(cell))
        {
            return int.MinValue + 1;
        }

        var group = board.GroupAround(cell, type);
        if (group.Count + 1 < MatchSize)
        {
            return (group.Count * PointsPerSameColourNeighbour) + board.Depth(cell);
        }

        var (dropped, targets) = board.LeftUnheldWithout(group);
        return ((group.Count + 1) * PointsPerPopped) + (dropped * PointsPerDropped) + (targets * PointsPerTargetFreed);
    }
}
