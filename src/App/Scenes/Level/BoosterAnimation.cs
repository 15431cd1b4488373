using System.Collections;
using Engine;
using GameComponents.GameView.Power;

namespace App.Scenes.Level;

/// <summary>Holds the extra-balls label up for a moment each time it is shown, then tells the effect it is done.</summary>
public sealed class BoosterAnimation : Component
{
    public EffectBuffBallCount? effect;
    public float holdTime = 1.1f;

    protected override void OnEnable() => StartRoutine(IeHold());

    private IEnumerator IeHold()
    {
        yield return new WaitForSeconds(holdTime);
        effect?.TriggerWhenAnimationDone();
    }
}
