using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>A snow ball: it melts a little each time a ball lands next to it.</summary>
public class SnowBallViewExtension : HealthBallViewExtension
{
    [MayBeUnbound("A hook for a sound or a shake at a hit; the ball's picture shows the hit through actionSprite.")]
    public SceneEvent onHealthDecrease = new();

    public override int Health
    {
        get => _health;
        set => SetHealthAnnouncingDecrease(value, OnHealthDecrease);
    }

    public void OnHealthDecrease() => onHealthDecrease.Invoke();
}
