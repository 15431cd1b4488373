using System.Collections;
using App.Scenes.Level;
using Engine;

namespace App.Autoplay;

/// <summary>In the window, lets the bot go on by itself: the next level after a win, the same one after a loss.</summary>
public sealed class AutoContinue : Component
{
    public const float PauseOnResult = 2.5f;

    public LevelFlow? flow;
    public int lastLevelIndex = int.MaxValue;

    protected override void OnEnable()
    {
        if (flow is not null)
        {
            flow.LevelEnded += OnLevelEnded;
        }
    }

    protected override void OnDisable()
    {
        if (flow is not null)
        {
            flow.LevelEnded -= OnLevelEnded;
        }
    }

    private void OnLevelEnded(LevelResult result)
    {
        if (result.Won && result.LevelIndex >= lastLevelIndex)
        {
            return;
        }

        StartRoutine(IeContinue(result.Won));
    }

    private IEnumerator IeContinue(bool won)
    {
        yield return new WaitForSeconds(PauseOnResult);
        if (won)
        {
            flow!.PlayNext();
        }
        else
        {
            flow!.Replay();
        }
    }
}
