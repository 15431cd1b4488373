namespace Engine;

/// <summary>What happened to the pointer or a key.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
}
