/*
 * Animates a score label through one routine that writes position, scale and alpha each frame.
 * Setup starts the run and the routine ends it with Inactive. Text and alpha go out as events for
 * listeners to draw.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Packs.PoolerPack;

namespace GameComponents.GameView.Status;

/// <summary>A floating score: it pops in, rises and fades, then returns to its pool.</summary>
public class EffectView : ObjPooler
{
    public readonly SceneEvent<string> actionSetText = new();
    public readonly SceneEvent<float> actionSetAlpha = new();
    public float riseDistance = 0.8f;
    public float lifeTime = 0.8f;
    public float popScale = 1.3f;

    /// <summary>The share of the life spent fully visible before the fade starts.</summary>
    public float holdFraction = 0.45f;

    public void Setup(Vector3 worldPosition, int score)
    {
        Transform.Position = worldPosition;
        actionSetText.Invoke(score.ToString(CultureInfo.InvariantCulture));
        actionSetAlpha.Invoke(1f);
        Active();
        StartRoutine(IeRiseAndFade(worldPosition));
    }

    private IEnumerator IeRiseAndFade(Vector3 start)
    {
        // Keeps the division below valid when lifeTime is zero or negative.
        var life = Math.Max(lifeTime, 1e-3f);
        var elapsed = 0f;
        while (elapsed < life)
        {
            var t = elapsed / life;
            var rise = 1f - ((1f - t) * (1f - t));
            Transform.Position = start + new Vector3(0f, riseDistance * rise, 0f);
            // The pop shrinks linearly over the first quarter of the life: with popScale 1.3 it is
            // 1.3 at t 0, 1.15 at 0.125 and 1 from 0.25.
            var scale = 1f + ((popScale - 1f) * MathF.Max(0f, 1f - (t * 4f)));
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            // With holdFraction 0.45, t 0.725 gives alpha 0.5. As t stays below 1, a holdFraction
            // of 1 never reaches the division.
            var fade = t <= holdFraction ? 1f : 1f - ((t - holdFraction) / (1f - holdFraction));
            actionSetAlpha.Invoke(Math.Clamp(fade, 0f, 1f));
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }

        Inactive();
    }
}
