using System.Collections;
using Engine;
using Packs.DataManager;

namespace GameComponents.Tutorial_Hand;

/// <summary>
/// On the first levels, shows a hand until the player holds the pointer, then shows it again after
/// <see cref="idleTime"/> seconds without a hold.
/// </summary>
public sealed class TutorialHand : Component
{
    public SceneObject? view;
    public float idleTime = 4f;
    public SavedDataIntObject? playingLevelIndex;
    public int maxLevelShowTutorial = 2;

    protected override void OnEnable()
    {
        if (playingLevelIndex is null || playingLevelIndex.Value > maxLevelShowTutorial)
        {
            view?.SetActive(false);
            return;
        }

        StartRoutine(IeShowWhileIdle());
    }

    private IEnumerator IeShowWhileIdle()
    {
        while (true)
        {
            view?.SetActive(true);
            yield return new WaitUntil(() => Host.Input.PointerHeld);
            view?.SetActive(false);
            var idle = 0f;
            while (idle < idleTime)
            {
                yield return null;
                idle = Host.Input.PointerHeld ? 0f : idle + Host.Time.DeltaTime;
            }
        }
    }
}
