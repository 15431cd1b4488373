using System.Collections;
using Engine;
using Packs.PoolerPack;

namespace GameComponents.GameView.BallProcesses;

/// <summary>The burst shown where a colour bomb went off; it returns to its pool after <see cref="aliveTime"/>.</summary>
public class EffectExplodeColorBomb : ObjPooler
{
    public float aliveTime = 0.6f;

    public override void Active()
    {
        base.Active();
        StartRoutine(IeAlive());
    }

    private IEnumerator IeAlive()
    {
        yield return new WaitForSeconds(aliveTime);
        Inactive();
    }
}
