/*
 * Switches a star between its off and on objects, with a scale pop when it goes from off to on.
 * The active state of onView is the only record of being lit, so repeating SetStatus(true) does
 * not replay the pop.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameComponents.GameView.StarView;

/// <summary>One star of the score bar: the dim and the lit picture, with a short pop as it lights.</summary>
public class StarView : Component
{
    private const float PopScale = 1.5f;
    private const float PopTime = 0.3f;

    public SceneObject? offView;
    public SceneObject? onView;

    private UiRect? _rect;
    private Routine? _coPop;

    /// <summary>Its place on the bar.</summary>
    public UiRect? Rect => _rect ??= GetComponent<UiRect>();

    public bool IsOn => onView is { ActiveSelf: true };

    public void SetStatus(bool starOn)
    {
        // Must be read before the switch below, which changes what IsOn returns.
        var lighting = starOn && !IsOn;
        offView?.SetActive(!starOn);
        onView?.SetActive(starOn);
        if (lighting && onView is not null && SceneObject.ActiveInHierarchy)
        {
            StopRoutine(_coPop);
            _coPop = StartRoutine(IePop(onView.Transform));
        }
    }

    private IEnumerator IePop(Transform target)
    {
        var elapsed = 0f;
        while (elapsed < PopTime)
        {
            var t = elapsed / PopTime;
            // Falls fast, then eases out: 1.5 at the start, 1.125 at half time.
            var scale = 1f + ((PopScale - 1f) * (1f - t) * (1f - t));
            target.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }

        // The loop ends before t 1 is drawn, so the exact size is set here.
        target.LocalScale = Vector3.One;
    }
}
