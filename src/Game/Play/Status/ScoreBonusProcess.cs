using Engine;

namespace GameComponents.GameView.Status;

/// <summary>The extra points every destroyed ball is worth on top of its own.</summary>
public class ScoreBonusProcess : Component
{
    private const int BonusStep = 2;

    public readonly SceneEvent<int> onBonusChanged = new();

    private int _bonus;

    public int Bonus
    {
        get => _bonus;
        set
        {
            _bonus = value;
            onBonusChanged.Invoke(value);
        }
    }

    public void AddBonus() => _bonus += BonusStep;

    public void ResetBonus() => _bonus = 0;
}
