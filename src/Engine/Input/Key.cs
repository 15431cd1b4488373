namespace Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    Backspace,
    Tab,
    F11,
    Left,
    Right,
    Up,
    Down,
    N,
    R,
    M,
    P,
    S,
}
