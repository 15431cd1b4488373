/*
 * Queues one screen-space sprite item per collect, multiplying its own colour by the inherited
 * tint and skipping the item when the resulting alpha is zero or less.
 */
using System.Numerics;

namespace Engine;

/// <summary>A sprite stretched over its element's rectangle, optionally showing only a filled part.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    public FillMethod Fill { get; set; }

    public float FillAmount { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Collect(DrawList drawList, UiRect rect, Color tint)
    {
        var color = Color * tint;
        if (color.A <= 0f)
        {
            return;
        }

        var size = rect.Size;
        var offset = Vector2.Zero;
        if (PreserveAspect && Sprite is not null && size.X > 0 && size.Y > 0)
        {
            var aspect = (float)Sprite.Width / Sprite.Height;
            var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            // Moves the shrunken sprite back to the rectangle's centre, since both sizes are
            // measured from the pivot. A square sprite in a 200 by 100 rectangle is fitted to 100
            // by 100; with pivot (0, 0) the offset is (100, 0) * 0.5 = (50, 0), and with a centred
            // pivot it is zero.
            offset = (size - fitted) * (new Vector2(0.5f) - rect.Pivot);
            size = fitted;
        }

        drawList.Add(new DrawItem
        {
            Kind = DrawItemKind.Sprite,
            ScreenSpace = true,
            Sprite = Sprite,
            Transform = Matrix3x2.CreateTranslation(offset) * rect.ToScreen,
            Size = size,
            Pivot = rect.Pivot,
            Color = color,
            Fill = Fill,
            FillAmount = Math.Clamp(FillAmount, 0f, 1f),
        });
    }
}
