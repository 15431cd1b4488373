using Engine;

namespace GameComponents.GameView.Status;

/// <summary>The extra points every destroyed ball is worth on top of its own.</summary>
public class ScoreBonusProcess : Component
{
    private const int BonusStep = 2;

    [MayBeUnbound("Only a write of Bonus raises it, which AddBonus and ResetBonus are not; the top bar shows the bonus from the shot chain.")]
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
