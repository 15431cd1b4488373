/*
 * Passes the target's sprite, null included, to actionSetSprite on enabling and on each change
 * until disabled. OnDisable unsubscribes from whatever target holds then, so keep the same target
 * while enabled.
 */
using Engine;

namespace Packs.EventObject.SpriteEventObject;

/// <summary>Passes the sprite event object's picture to its bound callbacks while enabled.</summary>
public sealed class SpriteEventObjectView : Component
{
    public SpriteEventObject? target;
    public readonly SceneEvent<Sprite?> actionSetSprite = new();

    protected override void OnEnable()
    {
        if (target is not null)
        {
            target.OnValueChanged += UpdateView;
        }

        // Changes made while disabled were not heard, so the current sprite is pushed at once.
        UpdateView();
    }

    protected override void OnDisable()
    {
        if (target is not null)
        {
            target.OnValueChanged -= UpdateView;
        }
    }

    private void UpdateView()
    {
        if (target is not null)
        {
            actionSetSprite.Invoke(target.Value);
        }
    }
}
