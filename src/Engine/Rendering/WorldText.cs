using System.Numerics;

namespace Engine;

/// <summary>
/// Text drawn in the world at its object's transform; the font size is in world units. Given a box
/// (<see cref="BoxWidth"/> by <see cref="BoxHeight"/>, centred on the object), it is laid out to fit it as
/// interface texts are; without one it is one line at its size.
/// </summary>
public sealed class WorldText : Component, IRenderable
{
    private readonly FitCache _fit = new();

    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 0.5f;

    /// <summary>The smallest size the text may shrink to so that it fits its box; zero keeps it at <see cref="FontSize"/>.</summary>
    public float MinFontSize { get; set; }

    /// <summary>Whether the text may break into lines where its box is tall enough.</summary>
    public bool Wrap { get; set; }

    /// <summary>The width of the box the text fits into, in world units; zero for no box.</summary>
    public float BoxWidth { get; set; }

    public float BoxHeight { get; set; }

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness as a fraction of the font size.</summary>
    public float OutlineWidth { get; set; }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>How the text lays out in its box; one line at its size without a box.</summary>
    public TextFit Fit => BoxWidth > 0f
        ? _fit.Get(Host.TextMeasure, Text, FontSize, MinFontSize, BoxWidth, BoxHeight > 0f ? BoxHeight : float.MaxValue, Wrap, OutlineWidth)
        : string.IsNullOrEmpty(Text) ? TextFit.Empty : new TextFit(FontSize, [Text], true);

    void IRenderable.Collect(DrawList drawList)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f)
        {
            return;
        }

        var fit = Fit;
        var step = fit.FontSize * TextLayout.LineSpacing;
        var top = (fit.Lines.Count - 1) * step / 2f;
        var world = Transform.LocalToWorldMatrix;
        for (var i = 0; i < fit.Lines.Count; i++)
        {
            drawList.Add(new DrawItem
            {
                Kind = DrawItemKind.Text,
                Transform = fit.Lines.Count == 1 ? world : Matrix3x2.CreateTranslation(0f, top - (i * step)) * world,
                Text = fit.Lines[i],
                FontSize = fit.FontSize,
                Color = Color,
                Alignment = Alignment,
                OutlineColor = OutlineColor,
                OutlineWidth = OutlineWidth,
                SortingLayer = SortingLayer,
                SortingOrder = SortingOrder,
            });
        }
    }
}
