/*
 * Show readies a pooled meteorite and starts IeFall, which moves it each frame, runs the caller's
 * callback at impact, shows the explosion and then retires the object through Inactive.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;
using Packs.PoolerPack;

namespace GameComponents.GameView.RocketView;

/// <summary>One meteorite: falls from an offset onto its target, following it if the board moves, then bursts.</summary>
public class MeteoriteView : ObjPooler
{
    public const float ExplosionTime = 0.5f;

    public SceneObject? mainMeteoriteView;
    public float moveSpeed = 14f;
    public Vector2 deltaFromTarget = new(2.5f, 6f);
    public SceneObject? explosionView;
    [MayBeUnbound("A hook for a sound at launch; the meteorite falls and hits by itself.")]
    public SceneEvent onShow = new();

    public void Show(BallView target, Action callBack)
    {
        // A finished run leaves the body hidden and the explosion shown, so reuse must switch both
        // back.
        mainMeteoriteView?.SetActive(true);
        explosionView?.SetActive(false);
        Active();
        onShow.Invoke();
        StartRoutine(IeFall(target, callBack));
    }

    private IEnumerator IeFall(BallView target, Action callBack)
    {
        var start = target.WorldPosition;
        var p0 = new Vector2(start.X, start.Y) + deltaFromTarget;
        // The default offset is 6.5 long, so at speed 14 the fall lasts about 0.46 s even if the
        // target moves; a speed of 0 or less hits at once.
        var duration = moveSpeed > 0f ? deltaFromTarget.Length() / moveSpeed : 0f;
        var t = 0f;
        while (t < duration)
        {
            var aim = target.WorldPosition;
            var p = Vector2.Lerp(p0, new Vector2(aim.X, aim.Y), Math.Clamp(t / duration, 0f, 1f));
            Transform.Position = new Vector3(p, 0f);
            yield return null;
            t += Host.Time.DeltaTime;
        }

        Transform.Position = target.WorldPosition;
        // The target is not read after this point, so the callback may remove it.
        callBack();
        mainMeteoriteView?.SetActive(false);
        explosionView?.SetActive(true);
        yield return new WaitForSeconds(ExplosionTime);
        Inactive();
    }
}
