/*
 * Runs a zoom routine on the pressed helper and restores the button's resting scale on release or
 * disable. One asset serves many buttons, so resting scales are kept per helper, while only the
 * latest press is remembered as the running routine. Each frame is computed from the resting
 * scale, so repeated presses do not compound.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Packs.ButtonTemplate;

/// <summary>The press zoom every button shares: its scale follows a curve, and returns when released or disabled.</summary>
public sealed class ScaleAnimButtonTemplate(string name) : ButtonTemplateElement(name)
{
    /// <summary>
    /// The values are factors on the resting scale: a button at 2 shrinks to 1.84 at 0.08 seconds,
    /// then settles at 1.92 while held.
    /// </summary>
    public AnimationCurve curve = new(new Keyframe(0f, 1f), new Keyframe(0.08f, 0.92f), new Keyframe(0.16f, 0.96f));
    public bool resetWhenPointerUp = true;

    private readonly Dictionary<ButtonTemplateHelper, Vector3> _dictDefaultScale = new(ReferenceEqualityComparer.Instance);
    private Routine? _coZoom;
    private ButtonTemplateHelper? _zoomed;

    public override void OnPointerDown(ButtonTemplateHelper helper)
    {
        ArgumentNullException.ThrowIfNull(helper);
        if (!helper.Interactable)
        {
            return;
        }

        _zoomed = helper;
        _coZoom = helper.StartRoutine(IeZoom(helper));
    }

    public override void OnPointerUp(ButtonTemplateHelper helper)
    {
        ArgumentNullException.ThrowIfNull(helper);
        if (!resetWhenPointerUp)
        {
            return;
        }

        // Stopped on the helper that started it, and before the scale is written, or the routine's
        // next frame would overwrite the reset.
        _zoomed?.StopRoutine(_coZoom);
        helper.Transform.LocalScale = DefaultScale(helper);
    }

    public override void OnViewDisable(ButtonTemplateHelper helper)
    {
        ArgumentNullException.ThrowIfNull(helper);
        helper.Transform.LocalScale = DefaultScale(helper);

        // The asset outlives every scene: forget the button so a closed scene's buttons can go.
        _dictDefaultScale.Remove(helper);
    }

    private Vector3 DefaultScale(ButtonTemplateHelper helper)
    {
        if (!_dictDefaultScale.TryGetValue(helper, out var scale))
        {
            // Captured on first need, which in IeZoom comes before its first write, so the stored
            // value is the scale before zooming.
            scale = helper.Transform.LocalScale;
            _dictDefaultScale[helper] = scale;
        }

        return scale;
    }

    private IEnumerator IeZoom(ButtonTemplateHelper helper)
    {
        var baseScale = DefaultScale(helper);
        var length = curve.LastKeyTime;
        var t = 0f;
        while (t < length)
        {
            helper.Transform.LocalScale = baseScale * curve.Evaluate(t);
            yield return null;
            t += helper.Host.Time.DeltaTime;
        }

        // The last step usually jumps past the end of the curve, so the final key's value is set
        // exactly here.
        helper.Transform.LocalScale = baseScale * curve.Evaluate(length);
    }
}
