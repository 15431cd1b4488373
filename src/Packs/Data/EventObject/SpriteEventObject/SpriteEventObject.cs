/*
 * Shares a sprite, or null for none; SetSprite announces even an unchanged one.
 */
using Engine;

namespace Packs.EventObject.SpriteEventObject;

public sealed class SpriteEventObject(string name) : AbstractEventObject<Sprite?>(name)
{
    public void SetSprite(Sprite? sprite) => Value = sprite;
}
