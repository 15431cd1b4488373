using System.Collections;
using Engine;

namespace GameComponents.MainCharacter;

/// <summary>
/// Blinks now and then, at irregular times between the two bounds. The times come from a sequence of
/// its own, not the host's random numbers, so a blink never changes which balls a level deals.
/// </summary>
public sealed class EyeBlinkControl : Component
{
    public EyeBlink? eyeBlink;
    public float minTimeBlink = 2f;
    public float maxTimeBlink = 5f;
    public float blinkTime = 0.12f;

    private const float GoldenStep = 0.618034f;

    private float _phase;

    protected override void OnEnable() => StartRoutine(IeBlink());

    private IEnumerator IeBlink()
    {
        while (true)
        {
            _phase = (_phase + GoldenStep) % 1f;
            yield return new WaitForSeconds(minTimeBlink + (_phase * (maxTimeBlink - minTimeBlink)));
            eyeBlink?.SetEyeStatus(true);
            yield return new WaitForSeconds(blinkTime);
            eyeBlink?.SetEyeStatus(false);
        }
    }
}
