namespace Engine;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component, IRenderable
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            BandsKnown = false;
        }
    }

    public Color Color { get; set; } = Color.White;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Whether <see cref="FirstBand"/> and <see cref="LastBand"/> hold for the picture where it is now.</summary>
    internal bool BandsKnown { get; set; }

    /// <summary>The lowest band of the culling above that the picture reaches into.</summary>
    internal int FirstBand { get; set; }

    /// <summary>The highest band of the culling above that the picture reaches into.</summary>
    internal int LastBand { get; set; }

    void IRenderable.Collect(DrawList drawList)
    {
        if (Sprite is null || Color.A <= 0f || (Transform.Culling is { } culling && !culling.Sees(this, drawList)))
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
