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

        // Most of a big board is off screen: skip those balls before building their items.
        var transform = Transform.LocalToWorldMatrix;
        var size = Sprite.Size;
        if (drawList.IsWorldSpriteOffScreen(transform, size, Sprite.Pivot))
        {
            return;
        }

        drawList.Add(new DrawItem
        {
            Kind = DrawItemKind.Sprite,
            Sprite = Sprite,
            Transform = transform,
            Size = size,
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
