namespace Engine;

/// <summary>Fades an interface element and everything under it together; at alpha 0 nothing of it catches the pointer.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;
}
