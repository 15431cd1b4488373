namespace Packs.UiKitPack;

/// <summary>What a button looks like now; the keyboard focus is shown apart, on top of any of these.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
