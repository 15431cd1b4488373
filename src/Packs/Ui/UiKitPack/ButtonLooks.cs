using Engine;

namespace Packs.UiKitPack;

/// <summary>A button's picture in each of its states.</summary>
public sealed record ButtonLooks(Sprite Normal, Sprite Hover, Sprite Pressed, Sprite Disabled)
{
    public Sprite For(ButtonState state) => state switch
    {
        ButtonState.Hover => Hover,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };
}
