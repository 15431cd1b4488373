using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>A snow ball: it melts a little each time a ball lands next to it.</summary>
public class SnowBallViewExtension : HealthBallViewExtension
{
    public SceneEvent onHealthDecrease = new();

    public override int Health
    {
        get => _health;
        set => SetHealthAnnouncingDecrease(value, OnHealthDecrease);
    }

    public void OnHealthDecrease() => onHealthDecrease.Invoke();
}
