/*
 * Sends a level's rescue count to the text listeners and activates the banner's object; that
 * enabling starts the IntroLevelAnimation timeline, which calls the two sound triggers and then
 * Hide.
 */
using System.Globalization;
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.CameraViews;

/// <summary>The level banner with the number of targets to rescue; its animation hides it again.</summary>
public class IntroLevel : Component
{
    public SceneEvent<string> actionSetText = new();
    public SceneEvent actionPlaySound = new();
    [MayBeUnbound("The banner leaves without a sound; its arrival has one, through actionPlaySound.")]
    public SceneEvent actionPlaySoundFadeOut = new();
    [MayBeUnbound("A hook for what follows the banner; the level controller waits until it no longer shows.")]
    public SceneEvent onDoneFadeOut = new();

    /// <summary>
    /// Also false while a parent object is inactive, even if the banner itself is switched on.
    /// </summary>
    public bool Showing => SceneObject.ActiveInHierarchy;

    public void Show(BallLevel? ballLevel)
    {
        if (ballLevel is null)
        {
            Host.Log.Error("Cannot Show Intro Level Without A Ball Level!", this);
            return;
        }

        // The text goes out before activation, so the banner does not appear with the previous
        // level's number.
        actionSetText.Invoke(ballLevel.TargetRecuse.ToString(CultureInfo.InvariantCulture));
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        // Raised before deactivation, so listeners can still find Showing true.
        onDoneFadeOut.Invoke();
        SceneObject.SetActive(false);
    }

    public void TriggerPlaySound() => actionPlaySound.Invoke();

    public void TriggerPlaySoundFadeOut() => actionPlaySoundFadeOut.Invoke();
}
