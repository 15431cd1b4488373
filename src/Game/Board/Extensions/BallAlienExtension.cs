using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>The countdown of an alien: at zero it attacks the launcher's ball count and starts again.</summary>
public class BallAlienExtension : Component
{
    public int maxNumber = 3;
    public ChangeBallCountAttribute decreaseAtt = new() { ballDelta = -1 };
    public SceneEvent<int> actionSetNumber = new();
    public BallAlienAttackAnim? anim;

    private int _currentNumber;
    private Action? _callBackAttack;

    public int CurrentNumber => _currentNumber;

    public ChangeBallCountAttribute DecreaseAttribute => decreaseAtt;

    public void SetNumber(int number)
    {
        _currentNumber = number;
        actionSetNumber.Invoke(number);
    }

    public void ResetNumber() => SetNumber(maxNumber);

    public void DecreaseNumber() => SetNumber(_currentNumber - 1);

    /// <summary>Plays the attack; <paramref name="callback"/> runs at its hit moment.</summary>
    public void PlayEffect(Action callback)
    {
        _callBackAttack = callback;
        if (anim is null)
        {
            // Without an animation the hit is at once, so the attack is never lost.
            TriggerAttackCallByAnim();
            return;
        }

        anim.SetTrigger(BallAlienAttackAnim.AttackTrigger);
    }

    /// <summary>Called by the animation at its hit moment; runs the stored attack once.</summary>
    public void TriggerAttackCallByAnim()
    {
        var callback = _callBackAttack;
        _callBackAttack = null;
        callback?.Invoke();
    }

    protected override void OnEnable() => ResetNumber();
}
