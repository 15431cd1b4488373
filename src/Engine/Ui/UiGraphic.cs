namespace Engine;

/// <summary>Something visible on an interface element; it catches the pointer when <see cref="RaycastTarget"/> is set.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    internal abstract void Collect(DrawList drawList, UiRect rect, Color tint);
}
