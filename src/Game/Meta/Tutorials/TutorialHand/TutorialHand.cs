using System.Collections;
using Engine;
using Packs.DataManager;

namespace GameComponents.Tutorial_Hand;

/// <summary>
/// On the first levels, shows a hand until the player holds the pointer (or aims another way, as
/// <see cref="aiming"/> tells), then shows it again after <see cref="idleTime"/> seconds without either.
/// </summary>
public sealed class TutorialHand : Component
{
    public SceneObject? view;
    public float idleTime = 4f;
    public SavedDataIntObject? playingLevelIndex;
    public int maxLevelShowTutorial = 2;

    /// <summary>Whether the player aims in this frame by other means than the pointer (the keys, a pad); none on a pointer alone.</summary>
    [MayBeEmpty]
    public Func<bool>? aiming;

    protected override void OnEnable()
    {
        if (playingLevelIndex is null || playingLevelIndex.Value > maxLevelShowTutorial)
        {
            view?.SetActive(false);
            return;
        }

        StartRoutine(IeShowWhileIdle());
    }

    private bool Aims() => Host.Input.PointerHeld || (aiming?.Invoke() ?? false);

    private IEnumerator IeShowWhileIdle()
    {
        while (true)
        {
            view?.SetActive(true);
            yield return new WaitUntil(Aims);
            view?.SetActive(false);
            var idle = 0f;
            while (idle < idleTime)
            {
                yield return null;
                idle = Aims() ? 0f : idle + Host.Time.DeltaTime;
            }
        }
    }
}
