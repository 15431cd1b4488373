using System.Numerics;

namespace Engine;

/// <summary>
/// A text in its element's rectangle, centred vertically; the font size is in canvas units. It is
/// laid out to fit the rectangle (<see cref="TextLayout"/>): broken into lines when <see cref="Wrap"/>
/// is set and the rectangle has room for them, else smaller, down to <see cref="MinFontSize"/>.
/// </summary>
public sealed class UiText : UiGraphic
{
    private readonly FitCache _fit = new();

    /// <summary>
    /// Text lets the pointer through unless RaycastTarget is turned on afterwards, so a label does
    /// not cover the element behind it.
    /// </summary>
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 48f;

    /// <summary>The smallest size the text may shrink to so that it fits; zero keeps it at <see cref="FontSize"/>.</summary>
    public float MinFontSize { get; set; }

    /// <summary>Whether the text may break into lines where its rectangle is tall enough.</summary>
    public bool Wrap { get; set; }

    public TextAlignment Alignment { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>How the text was laid out when last drawn.</summary>
    public TextFit Fit => _fit.Last;

    /// <summary>How the text lays out in a rectangle of <paramref name="width"/> by <paramref name="height"/> canvas units.</summary>
    public TextFit LayOut(float width, float height) =>
        _fit.Get(Host.TextMeasure, Text, FontSize, MinFontSize, width, height, Wrap, OutlineWidth);

    internal override void Collect(DrawList drawList, UiRect rect, Color tint)
    {
        var color = Color * tint;
        if (string.IsNullOrEmpty(Text) || color.A <= 0f)
        {
            return;
        }

        var local = rect.LocalRect;
        var fit = LayOut(local.Width, local.Height);
        var anchorX = Alignment switch
        {
            TextAlignment.Left => local.X,
            TextAlignment.Right => local.XMax,
            _ => local.Center.X,
        };
        var step = fit.FontSize * TextLayout.LineSpacing;
        var top = local.Center.Y + ((fit.Lines.Count - 1) * step / 2f);
        for (var i = 0; i < fit.Lines.Count; i++)
        {
            drawList.Add(new DrawItem
            {
                Kind = DrawItemKind.Text,
                ScreenSpace = true,
                Transform = Matrix3x2.CreateTranslation(anchorX, top - (i * step)) * rect.ToScreen,
                Text = fit.Lines[i],
                FontSize = fit.FontSize,
                Color = color,
                Alignment = Alignment,
                OutlineColor = OutlineColor,
                OutlineWidth = OutlineWidth,
            });
        }
    }
}
