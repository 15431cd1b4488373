/*
 * Enabling the object starts a per-frame routine that eases its scale past full size and back, so
 * callers trigger it just by activating the object.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace App.Scenes.Level.Hud;

/// <summary>Grows its object from small to full size with a little overshoot each time it is shown.</summary>
public sealed class PopIn : Component
{
    private const float Overshoot = 1.7f;

    public float duration = 0.3f;
    public float fromScale = 0.5f;

    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(fromScale, fromScale, 1f);
        StartRoutine(IePop());
    }

    private IEnumerator IePop()
    {
        var time = Math.Max(duration, 1e-3f);
        var elapsed = 0f;
        while (elapsed < time)
        {
            var t = (elapsed / time) - 1f;
            // t runs from -1 to 0, so back goes from 0 to 1; halfway, t = -0.5 gives 1.0875, a
            // scale of about 1.04 from 0.5.
            var back = 1f + (t * t * (((Overshoot + 1f) * t) + Overshoot));
            var scale = fromScale + ((1f - fromScale) * back);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }

        // Frames step past the end of the curve, so the exact full size is set here.
        Transform.LocalScale = Vector3.One;
    }
}
