/*
 * Spreads a colour through chained colour bombs. TriggerExplode takes the cell and type of a ball,
 * asks GetListBallNeedReplace for the bombs and neighbours to convert, and hands that list to the
 * IeReplace routine. The list is worked out once, before the first ball changes, and is ordered by
 * step; IeReplace depends on that order to pause between waves. ReplaceBall then swaps one ball at
 * a time through ballStoreView, and a converted bomb also shows a pooled burst.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallBehaviours;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using Packs.PoolerPack;

namespace GameComponents.GameView.BallProcesses;

/// <summary>
/// A colour bomb touched by a settled colour ball turns, with every bomb chained to it and their
/// one-cell neighbours, into that colour: one wave per link of the chain, <see cref="delayTriggerContinues"/> apart.
/// </summary>
public class BallColorBombProcess : BallBehaviour, IBallColorBombProcess
{
    public float delayTriggerContinues = 0.15f;
    public SpecialBallTypeDefine specialBallTypeDefine = new();
    public BallStoreView? ballStoreView;
    public BallDestroyEffect? ballDestroyEffect;
    public EffectExplodeColorBomb? template;

    /// <summary>Where the bursts are shown: not under the board, which moves while they play.</summary>
    public Transform? effectParent;
    [MayBeUnbound("A hook for a sound or a shake beside the burst; the process shows the burst itself.")]
    public SceneEvent onTriggerExplode = new();

    private Pooler? _pooler;

    public void TriggerExplode(GridPosition newPosition, BallTypeId ballType)
    {
        // A type without CanBeShootAttribute sets nothing off, so the bombs stay on the board.
        if (!ballType.HasAttribute<CanBeShootAttribute>())
        {
            return;
        }

        var data = GetListBallNeedReplace(newPosition);
        // IeReplace reads the first entry straight away, so it must not be started with an empty
        // list.
        if (data.Count > 0)
        {
            StartRoutine(IeReplace(ballType, data));
        }
    }

    /// <summary>Every bomb chained to <paramref name="startColoBombNode"/> through touching bombs, with its distance in bombs.</summary>
    public List<(BallView Bomb, int Step)> GetListBallColorBomb(BallView startColoBombNode)
    {
        var recorded = new List<(BallView Bomb, int Step)>();
        if (ballStoreView?.BallLevel is not { } level)
        {
            return recorded;
        }

        var bombs = ColourBombs();
        // Seeded with the start, so that the search never walks back to it; balls are compared by
        // reference.
        var seen = new HashSet<BallView>(ReferenceEqualityComparer.Instance) { startColoBombNode };
        var wave = new List<BallView> { startColoBombNode };
        // Breadth-first search: the first time a bomb is reached is also by the shortest chain.
        // For touching bombs A-B-C started at A, the result is A 0, B 1, C 2.
        for (var step = 0; wave.Count > 0; step++)
        {
            var next = new List<BallView>();
            foreach (var bomb in wave)
            {
                var cell = CellOf(level, bomb);
                foreach (var other in bombs)
                {
                    if (!seen.Contains(other) && Utilities.IsNeighbour(CellOf(level, other), cell))
                    {
                        // Marked when found, not when visited, so a bomb touching two bombs of
                        // this wave enters the next wave once.
                        seen.Add(other);
                        next.Add(other);
                    }
                }

                recorded.Add((bomb, step));
            }

            wave = next;
        }

        return recorded;
    }

    /// <summary>The bombs chained to those touching the cell, each at its smallest step, nearest steps first.</summary>
    public List<(BallView Bomb, int Step)> GetListBallColorBomb(GridPosition startGridPosition)
    {
        var records = new List<(BallView Bomb, int Step)>();
        if (ballStoreView?.BallLevel is not { } level)
        {
            return records;
        }

        // Maps each bomb to its place in records, so a shorter chain found later overwrites the
        // step there. If the cell touches both ends of A-B-C, A gives 0, 1, 2 and C then lowers
        // its own step from 2 to 0, leaving A 0, B 1, C 0.
        var index = new Dictionary<BallView, int>(ReferenceEqualityComparer.Instance);
        foreach (var touching in ColourBombs())
        {
            if (!Utilities.IsNeighbour(CellOf(level, touching), startGridPosition))
            {
                continue;
            }

            foreach (var (bomb, step) in GetListBallColorBomb(touching))
            {
                if (!index.TryGetValue(bomb, out var at))
                {
                    index[bomb] = records.Count;
                    records.Add((bomb, step));
                }
                else if (step < records[at].Step)
                {
                    records[at] = (bomb, step);
                }
            }
        }

        // The sort is stable and puts equal steps side by side, which the waves in IeReplace need.
        return [.. records.OrderBy(record => record.Step)];
    }

    /// <summary>Each chained bomb followed by its one-cell neighbours that are not bombs, none listed twice.</summary>
    public List<ColorBombReplaceEntry> GetListBallNeedReplace(GridPosition p)
    {
        var list = new List<ColorBombReplaceEntry>();
        if (ballStoreView?.BallLevel is not { } level)
        {
            return list;
        }

        var listed = new HashSet<BallView>(ReferenceEqualityComparer.Instance);
        var balls = ballStoreView.Balls;
        foreach (var (bomb, step) in GetListBallColorBomb(p))
        {
            list.Add(new ColorBombReplaceEntry(bomb, step));
            listed.Add(bomb);
            var cell = CellOf(level, bomb);
            foreach (var ball in balls)
            {
                // Balls with other slots are left out. Because bombs come nearest first, a ball
                // beside two bombs is listed with the earlier wave.
                if (!IsColourBomb(ball)
                    && ball.otherSlotTransforms.Length == 0
                    && !listed.Contains(ball)
                    && Utilities.IsNeighbour(CellOf(level, ball), cell))
                {
                    list.Add(new ColorBombReplaceEntry(ball, step));
                    listed.Add(ball);
                }
            }
        }

        return list;
    }

    public void ReplaceBall(BallView ballView, BallTypeId ballTypeId)
    {
        // Leaves alone a ball that is no longer showing, one already due to be destroyed and one
        // with TargetBallAttribute. These are checked at the ball's turn, since the board can
        // change between waves.
        if (ballStoreView is null
            || !ballView.Showing
            || ballDestroyEffect?.CheckBallWillBeDestroy(ballView) == true
            || ballView.ballTypeId?.HasAttribute<TargetBallAttribute>() == true)
        {
            return;
        }

        // Type and position are read before the removal, because the view is pooled and the new
        // ball needs the old place.
        var wasColourBomb = IsColourBomb(ballView);
        var worldPosition = ballView.WorldPosition;
        ballStoreView.RemoveWithoutProcessWhenRemove(ballView);
        ballStoreView.PlaceSilence(ballTypeId, worldPosition);
        if (wasColourBomb)
        {
            MyOnExplodeBallEffect(worldPosition);
        }
    }

    protected override void Awake() => _pooler = new Pooler(Host.Log);

    private static GridPosition CellOf(BallLevel level, BallView ball) => level.LocalPositionToGridPosition(ball.LocalPosition);

    /// <summary>
    /// With no colorBomb set nothing counts as a bomb, not even a ball whose type is null.
    /// </summary>
    private bool IsColourBomb(BallView ball) =>
        specialBallTypeDefine.colorBomb is { } colourBomb && ReferenceEquals(ball.ballTypeId, colourBomb);

    private List<BallView> ColourBombs() => ballStoreView is null ? [] : [.. ballStoreView.Balls.Where(IsColourBomb)];

    private void MyOnExplodeBallEffect(Vector3 worldPosition)
    {
        // Raised before the pool is asked, so listeners hear of the explosion even when no burst
        // can be shown.
        onTriggerExplode.Invoke();
        var effect = _pooler?.GetObj<EffectExplodeColorBomb>(template, effectParent);
        if (effect is null)
        {
            return;
        }

        effect.Active();
        effect.Transform.Position = worldPosition;
    }

    private IEnumerator IeReplace(BallTypeId ballType, List<ColorBombReplaceEntry> list)
    {
        var step = list[0].Step;
        var index = 0;
        while (index < list.Count)
        {
            // On a change of step the routine waits and then reads the same entry again, as index
            // has not moved. Steps 0, 0, 1 convert two balls at once, wait 0.15 seconds by
            // default, then convert the third.
            var entry = list[index];
            if (entry.Step != step)
            {
                step = entry.Step;
                yield return new WaitForSeconds(delayTriggerContinues);
                continue;
            }

            // An entry whose ball has changed type or place since listing is skipped, so a reused
            // view is not recoloured by mistake.
            if (entry.StillAsListed)
            {
                ReplaceBall(entry.Ball, ballType);
            }

            index++;
        }
    }
}
