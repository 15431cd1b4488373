/*
 * Queues its string as one screen-space text item, tinted like other graphics, and queues nothing
 * for an empty string or a fully transparent colour.
 */
using System.Numerics;

namespace Engine;

/// <summary>A line of text centred vertically in its element's rectangle; the font size is in canvas units.</summary>
public sealed class UiText : UiGraphic
{
    /// <summary>
    /// Text lets the pointer through unless RaycastTarget is turned on afterwards, so a label does
    /// not cover the element behind it.
    /// </summary>
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    internal override void Collect(DrawList drawList, UiRect rect, Color tint)
    {
        var color = Color * tint;
        if (string.IsNullOrEmpty(Text) || color.A <= 0f)
        {
            return;
        }

        var local = rect.LocalRect;
        // The anchor is in pivot-based local space: for a width of 200 and a centred pivot, left
        // is -100, right is 100 and anything else is 0.
        var anchorX = Alignment switch
        {
            TextAlignment.Left => local.X,
            TextAlignment.Right => local.XMax,
            _ => local.Center.X,
        };
        drawList.Add(new DrawItem
        {
            Kind = DrawItemKind.Text,
            ScreenSpace = true,
            Transform = Matrix3x2.CreateTranslation(anchorX, local.Center.Y) * rect.ToScreen,
            Text = Text,
            FontSize = FontSize,
            Color = color,
            Alignment = Alignment,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth,
        });
    }
}
