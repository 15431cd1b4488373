using System.Collections;
using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>A moss ball that has just grown over a ball: the swallowed ball shows while the moss covers it.</summary>
public class MossBallViewExtension : Component
{
    public SceneEvent<Sprite?> actionSprite = new();
    public SceneEvent<Sprite?> actionSpriteCloneBall = new();
    public Sprite[] sprites = [];
    public float delay = 0.1f;
    public float speed = 12f;
    [MayBeUnbound("A hook for a sound as the moss takes a ball; its pictures come through actionSprite.")]
    public SceneEvent onTriggerAnim = new();

    private Routine? _coAnim;

    public void TriggerAnim(Sprite? targetBallSprite)
    {
        actionSpriteCloneBall.Invoke(targetBallSprite);
        StopRoutine(_coAnim);
        _coAnim = StartRoutine(IeGrow());
    }

    /// <summary>A pooled moss ball starts as plain moss, without the last ball it swallowed.</summary>
    protected override void OnEnable()
    {
        actionSpriteCloneBall.Invoke(null);
        if (sprites.Length > 0)
        {
            actionSprite.Invoke(sprites[^1]);
        }
    }

    private IEnumerator IeGrow()
    {
        if (sprites.Length > 0)
        {
            actionSprite.Invoke(sprites[0]);
        }

        yield return new WaitForSeconds(delay);
        onTriggerAnim.Invoke();
        var frameTime = speed > 0f ? 1f / speed : 0f;
        foreach (var sprite in sprites)
        {
            yield return new WaitForSeconds(frameTime);
            actionSprite.Invoke(sprite);
        }
    }
}
