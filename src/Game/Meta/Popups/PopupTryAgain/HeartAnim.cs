/*
 * Plays a heart's break as a timed routine and can put the heart back to whole. SetTrigger and
 * ResetTrigger both stop the routine held in _breaking first, so two breaks never drive the scale
 * at once.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameComponents.Popups.PopupTryAgain;

/// <summary>A heart's animation: whole until the "Break" trigger, then it swells, splits and stays broken.</summary>
public class HeartAnim : Component
{
    public const string BreakTrigger = "Break";
    public const float SwellScale = 1.25f;

    public SceneObject? whole;
    public SceneObject? broken;
    public float delay = 0.4f;
    public float swellTime = 0.25f;

    private Routine? _breaking;

    /// <summary>Whether the heart shows its broken halves.</summary>
    public bool IsBroken => broken?.ActiveSelf ?? false;

    public void SetTrigger(string trigger)
    {
        if (trigger != BreakTrigger)
        {
            Host.Log.Warning($"Heart animation has no trigger '{trigger}'.", this);
            return;
        }

        _breaking?.Stop();
        _breaking = StartRoutine(IeBreak());
    }

    public void ResetTrigger(string trigger)
    {
        _breaking?.Stop();
        _breaking = null;
        Transform.LocalScale = Vector3.One;
        whole?.SetActive(true);
        broken?.SetActive(false);
    }

    private IEnumerator IeBreak()
    {
        yield return new WaitForSeconds(delay);
        // A swellTime of zero or less skips the loop, so the division below never sees zero.
        for (var t = 0f; t < swellTime; t += Host.Time.DeltaTime)
        {
            // Grows linearly from 1 toward SwellScale: at t = 0.125 of 0.25 s the scale is 1 +
            // 0.25 * 0.5 = 1.125.
            Transform.LocalScale = new Vector3(1f + ((SwellScale - 1f) * t / swellTime));
            yield return null;
        }

        Transform.LocalScale = Vector3.One;
        whole?.SetActive(false);
        broken?.SetActive(true);
        _breaking = null;
    }
}
