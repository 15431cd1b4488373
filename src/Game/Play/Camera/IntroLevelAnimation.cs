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

        var shownAt = Host.Time.TimeAsDouble;
        yield return new WaitUntil(() => Host.Time.TimeAsDouble - shownAt >= playSoundAt);
        introLevel.TriggerPlaySound();
        yield return new WaitUntil(() => Host.Time.TimeAsDouble - shownAt >= playSoundFadeOutAt);
        introLevel.TriggerPlaySoundFadeOut();
        yield return new WaitUntil(() => Host.Time.TimeAsDouble - shownAt >= hideAt);
        introLevel.Hide();
    }
}
