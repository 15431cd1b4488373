using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>The pictures and tuning that the extensions of special balls are made with.</summary>
public sealed class SpecialBallLooks
{
    /// <summary>One picture per health stage, full health last, for iron, maces and snow.</summary>
    public Dictionary<BallTypeId, List<Sprite>> healthSprites = new(ReferenceEqualityComparer.Instance);

    /// <summary>Moss growing over a swallowed ball; the last is the plain moss ball.</summary>
    public Sprite[] mossSprites = [];

    public Sprite? darkHoleSwirl;

    /// <summary>The little fairy that drifts inside a fairy ball.</summary>
    public Sprite? fairySprite;
    public int cloudMaxNumber = 3;
    public int alienMaxNumber = 3;
    /// <summary>What every alien's attack does to the launcher's count: one attribute, so the ball-count process knows its tokens.</summary>
    public ChangeBallCountAttribute alienAttack = new() { ballDelta = -1 };
    public float mossDelay = 0.1f;
    public float mossSpeed = 12f;
    public float darkHoleRotateSpeed = 90f;
    public float darkHoleEatTime = 0.4f;
    public float fairyWanderRadius = 0.12f;
    public float fairyWanderSpeed = 0.25f;
    public float counterFontSize = 0.4f;
    public int overlaySortingOrder = 1;
}
