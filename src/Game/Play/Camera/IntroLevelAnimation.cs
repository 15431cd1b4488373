using System.Collections;
using Engine;

namespace GameComponents.GameView.CameraViews;

/// <summary>
/// The banner's timeline, on the banner's object: each time the banner shows, it plays the sound,
/// fades it out and hides the banner at set moments (seconds after showing).
/// </summary>
public class IntroLevelAnimation : Component
{
    public IntroLevel? introLevel;
    public float playSoundAt = 0.1f;
    public float playSoundFadeOutAt = 1.2f;
    public float hideAt = 1.5f;

    protected override void OnEnable() => StartRoutine(IePlay());

    private IEnumerator IePlay()
    {
        if (introLevel is null)
        {
            Host.Log.Error("Intro Level Animation Has No Intro Level To Drive.", this);
            yield break;
        }

        yield return Wait(playSoundAt);
        introLevel.TriggerPlaySound();
        yield return Wait(playSoundFadeOutAt - playSoundAt);
        introLevel.TriggerPlaySoundFadeOut();
        yield return Wait(hideAt - playSoundFadeOutAt);
        introLevel.Hide();
    }

    /// <summary>Moments out of order fall together in one frame rather than going back in time.</summary>
    private static IEnumerator Wait(float seconds)
    {
        if (seconds > 0f)
        {
            yield return new WaitForSeconds(seconds);
        }
    }
}
