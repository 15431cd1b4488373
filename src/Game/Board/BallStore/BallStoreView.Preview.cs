using System.Numerics;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>What a shot would take off the board, worked out by the placement and drop rules without changing the board.</summary>
public partial class BallStoreView
{
    private readonly ConnectedGroups _previewGroups = new();

    /// <summary>
    /// Fills <paramref name="popping"/> with the board's balls that a ball of <paramref name="ballType"/>
    /// settling in the cell of <paramref name="worldPosition"/> destroys at once (contact blasts, the mace,
    /// the match and what goes with it), and <paramref name="dropping"/> with the balls no longer held once
    /// those are gone. True when the settled ball goes too. What removed special balls set off later
    /// (a bomb's blast, rockets, hidden balls turning) is not followed.
    /// </summary>
    public bool PreviewPlacement(BallTypeId ballType, Vector3 worldPosition, List<BallView> popping, List<BallView> dropping)
    {
        ArgumentNullException.ThrowIfNull(ballType);
        ArgumentNullException.ThrowIfNull(popping);
        ArgumentNullException.ThrowIfNull(dropping);
        popping.Clear();
        dropping.Clear();
        if (_currentBallLevel is not { } level)
        {
            return false;
        }

        var placed = level.LocalPositionToGridPosition(level.RoundLocalPosition(StoreFrame.InverseTransformPoint(worldPosition)));
        var balls = Balls;
        var placedGoes = false;
        foreach (var ball in balls)
        {
            if (Has<ExplodeWhenPlaceNeighborAttribute>(ball) && CellsOf(level, ball).Exists(cell => Utilities.IsNeighbour(cell, placed)))
            {
                popping.Add(ball);
                placedGoes = true;
            }
        }

        if (_contactBehaviours.Exists(behaviour => behaviour.PreviewContact(placed, popping)))
        {
            placedGoes = true;
        }
        else
        {
            placedGoes |= AddPreviewMatch(level, balls, ballType, placed, popping);
        }

        AddPreviewDrops(level, balls, placed, placedGoes, popping, dropping);
        return placedGoes;
    }

    /// <summary>The match of a ball not yet on the board, and what goes with it; true when it matched.</summary>
    private static bool AddPreviewMatch(BallLevel level, BallView[] balls, BallTypeId ballType, GridPosition placed, List<BallView> popping)
    {
        var matched = false;
        if (!ballType.HasAttribute<TransparentAttribute>())
        {
            var pool = Array.FindAll(balls, ball => CheckBallTypeCanLink(ball.ballTypeId, ballType));
            var linked = LinkedFrom(level, [placed], pool);

            // The placed ball is one of the match.
            if (linked.Count + 1 >= MinimumMatch)
            {
                popping.AddRange(linked);
                matched = true;
            }
        }

        AddFollowingMatch(level, balls, placed, popping, placedOffBoard: matched);
        // Constant balls only flash: they stay on the board.
        var listed = new HashSet<BallView>(ReferenceEqualityComparer.Instance);
        popping.RemoveAll(ball => !listed.Add(ball) || Has<ConstAttribute>(ball));
        return matched;
    }

    /// <summary>The groups left without a holding ball once the popping balls are gone; a staying placed ball links its neighbours.</summary>
    private void AddPreviewDrops(BallLevel level, BallView[] balls, GridPosition placed, bool placedGoes, List<BallView> popping, List<BallView> dropping)
    {
        if (popping.Count == 0)
        {
            return;
        }

        var going = new HashSet<BallView>(popping, ReferenceEqualityComparer.Instance);
        var remaining = Array.FindAll(balls, ball => !going.Contains(ball));
        var groups = _previewGroups.Split(level, remaining);
        var heldThroughPlaced = !placedGoes && groups.Exists(group => group.Exists(IsSourceBall) && Touches(level, group, placed));
        foreach (var group in groups)
        {
            var held = group.Exists(IsSourceBall) || (heldThroughPlaced && Touches(level, group, placed));
            if (!held)
            {
                dropping.AddRange(group.FindAll(ball => !Has<ConstAttribute>(ball)));
            }
        }
    }

    private static bool Touches(BallLevel level, List<BallView> group, GridPosition cell) =>
        group.Exists(ball => CellsOf(level, ball).Exists(own => Utilities.IsNeighbour(own, cell)));
}
