namespace GameComponents.GameView.BallStore;

/// <summary>An iron ball: armed at each placement, it loses one health at most until the next one.</summary>
public class IronBallViewExtension : HealthBallViewExtension
{
    public override int Health
    {
        get => _health;
        set
        {
            _health = value;
            OnHealthChanged();
        }
    }

    public bool CanReduceHealth { get; set; }

    public void OnHealthChanged() => UpdateHealthSprite();
}
