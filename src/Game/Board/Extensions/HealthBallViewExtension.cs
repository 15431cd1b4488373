using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// A ball that takes several hits: one picture per health stage, the last picture for the last
/// hit it can take. Health starts full each time the ball comes out of the pool.
/// </summary>
public abstract class HealthBallViewExtension : Component
{
    public SceneEvent<Sprite?> actionSprite = new();
    public List<Sprite> healthSprites = [];

    protected int _health;

    public abstract int Health { get; set; }

    public int MaxHealth => healthSprites.Count - 1;

    /// <summary>Shows the picture of the current stage; past either end, the nearest stage.</summary>
    protected void UpdateHealthSprite()
    {
        if (healthSprites.Count == 0)
        {
            return;
        }

        actionSprite.Invoke(healthSprites[Math.Clamp(_health, 0, healthSprites.Count - 1)]);
    }

    protected override void OnEnable() => Health = MaxHealth;

    /// <summary>Stores a new health, shows its stage, and announces it when it went down.</summary>
    protected void SetHealthAnnouncingDecrease(int value, Action onDecrease)
    {
        var delta = value - _health;
        _health = value;
        UpdateHealthSprite();
        if (delta < 0)
        {
            onDecrease();
        }
    }
}
