using System.Collections;
using Engine;

namespace GameComponents.MainCharacter;

/// <summary>Blinks now and then, at a random time between the two bounds.</summary>
public sealed class EyeBlinkControl : Component
{
    public EyeBlink? eyeBlink;
    public float minTimeBlink = 2f;
    public float maxTimeBlink = 5f;
    public float blinkTime = 0.12f;

    protected override void OnEnable() => StartRoutine(IeBlink());

    private IEnumerator IeBlink()
    {
        while (true)
        {
            yield return new WaitForSeconds(Host.Random.Range(minTimeBlink, maxTimeBlink));
            eyeBlink?.SetEyeStatus(true);
            yield return new WaitForSeconds(blinkTime);
            eyeBlink?.SetEyeStatus(false);
        }
    }
}
