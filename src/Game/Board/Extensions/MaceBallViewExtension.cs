using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>A mace: each ball that lands next to it is destroyed and costs the mace one health.</summary>
public class MaceBallViewExtension : HealthBallViewExtension
{
    [MayBeUnbound("A hook for a sound or a shake at a hit; the ball's picture shows the hit through actionSprite.")]
    public SceneEvent onHealthDecrease = new();

    public override int Health
    {
        get => _health;
        set => SetHealthAnnouncingDecrease(value, OnHealDecrease);
    }

    public void OnHealDecrease() => onHealthDecrease.Invoke();
}
