/*
 * Matches a ball-count attribute to its token templates, launches a pooled token for each match
 * and changes the launcher's count only in the arrival callback. Awake must have created the pool
 * before Generate can send anything. An attribute without a matching entry sends no token and so
 * leaves the count as it is.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using Packs.PoolerPack;

namespace GameComponents.GameView.BallProcesses;

/// <summary>Sends tokens to the launcher's counter; the count changes as each token arrives.</summary>
public class BallAffectBallCountProcess : Component, IBallAffectBallCountProcess
{
    public Transform? target;
    public CanonView? canonView;
    public List<TemplateStore> templateStore = [];

    private Pooler? _pooler;

    /// <summary>One token per entry made for this very attribute.</summary>
    public void Generate(Vector3 worldPosition, ChangeBallCountAttribute att)
    {
        if (target is null)
        {
            Host.Log.Error("BallAffectBallCountProcess has no target; tokens arrive where they start.", this);
        }

        // With no target the flight has zero length, so the token's routine skips its loop and
        // reports arrival at once.
        var targetPosition = target?.Position ?? worldPosition;
        foreach (var entry in templateStore)
        {
            if (!ReferenceEquals(entry.att, att))
            {
                continue;
            }

            var token = _pooler?.GetObj<BallChangeCountEffectView>(entry.template, Transform);
            token?.Setup(worldPosition, targetPosition, () => OnTokenArrived(att));
        }
    }

    protected override void Awake() => _pooler = new Pooler(Host.Log);

    private void OnTokenArrived(ChangeBallCountAttribute att)
    {
        // Checked on arrival rather than at launch, so a token that lands while the launcher is
        // popping its balls changes nothing.
        if (canonView is { PoppingAllBall: false })
        {
            canonView.ChangeBallCount(att.ballDelta);
        }
    }

    /// <summary>The token template for one ball-count attribute.</summary>
    public sealed class TemplateStore
    {
        public ChangeBallCountAttribute? att;
        public BallChangeCountEffectView? template;
    }
}
