namespace Engine;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component, IRenderable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    void IRenderable.Collect(DrawList drawList)
    {
        if (Sprite is null || Color.A <= 0f)
        {
            return;
        }

        drawList.Add(new DrawItem
        {
            Kind = DrawItemKind.Sprite,
            Sprite = Sprite,
            Transform = Transform.LocalToWorldMatrix,
            Size = Sprite.Size,
            Pivot = Sprite.Pivot,
            Color = Color,
            SortingLayer = SortingLayer,
            SortingOrder = SortingOrder,
            FillAmount = 1f,
            FlipX = FlipX,
            FlipY = FlipY,
        });
    }
}
