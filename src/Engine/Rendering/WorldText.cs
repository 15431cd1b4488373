namespace Engine;

/// <summary>Text drawn in the world at its object's transform; the font size is in world units.</summary>
public sealed class WorldText : Component, IRenderable
{
    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness as a fraction of the font size.</summary>
    public float OutlineWidth { get; set; }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    void IRenderable.Collect(DrawList drawList)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f)
        {
            return;
        }

        drawList.Add(new DrawItem
        {
            Kind = DrawItemKind.Text,
            Transform = Transform.LocalToWorldMatrix,
            Text = Text,
            FontSize = FontSize,
            Color = Color,
            Alignment = Alignment,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth,
            SortingLayer = SortingLayer,
            SortingOrder = SortingOrder,
        });
    }
}
