using Engine;

namespace GameComponents.SpriteTextView;

/// <summary>Shows a number as one of its pictures, the number clamped to the pictures it has.</summary>
public sealed class SpriteTextView : Component
{
    public Sprite[] sprites = [];
    public readonly SceneEvent<Sprite> actionSetSprite = new();

    public void SetNumber(int number)
    {
        if (sprites.Length == 0)
        {
            return;
        }

        actionSetSprite.Invoke(sprites[Math.Clamp(number, 0, sprites.Length - 1)]);
    }
}
