using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>A mace: each ball that lands next to it is destroyed and costs the mace one health.</summary>
public class MaceBallViewExtension : HealthBallViewExtension
{
    public SceneEvent onHealthDecrease = new();

    public override int Health
    {
        get => _health;
        set => SetHealthAnnouncingDecrease(value, OnHealDecrease);
    }

    public void OnHealDecrease() => onHealthDecrease.Invoke();
}
