/*
 * Decides from the saved level index whether the hint object is active, starting from hidden on
 * each update so that a hint left over from another level goes away.
 */
using Engine;
using Packs.DataManager;

namespace GameComponents.GameView.Canon;

/// <summary>The launcher hint, shown only on the level that teaches the swap.</summary>
public class CanonTutorialView : Component
{
    public SavedDataIntObject? currentLevelIndexView;
    public int levelShowTutorial;
    public SceneObject? tutorialView;

    public void TriggerTryShowTutorial() => UpdateView();

    public void UpdateView()
    {
        if (tutorialView is null)
        {
            Host.Log.Error("CanonTutorialView has no tutorialView to show.", this);
            return;
        }

        tutorialView.SetActive(false);
        // Without a saved index object the left side is null, which equals no level, so the hint
        // stays hidden.
        if (currentLevelIndexView?.Value == levelShowTutorial)
        {
            tutorialView.SetActive(true);
        }
    }

    public void HideTutorial() => tutorialView?.SetActive(false);
}
