namespace Engine;

/// <summary>The last layout of a text, kept until the text, its size or its box change, so a still text costs nothing to lay out.</summary>
internal sealed class FitCache
{
    private string? _text;
    private float _fontSize;
    private float _minFontSize;
    private float _width;
    private float _height;
    private bool _wrap;
    private float _margin;

    public TextFit Last { get; private set; } = TextFit.Empty;

    public TextFit Get(TextMeasure measure, string text, float fontSize, float minFontSize, float width, float height, bool wrap, float margin)
    {
        if (ReferenceEquals(text, _text) && fontSize == _fontSize && minFontSize == _minFontSize && width == _width && height == _height && wrap == _wrap && margin == _margin)
        {
            return Last;
        }

        (_text, _fontSize, _minFontSize, _width, _height, _wrap, _margin) = (text, fontSize, minFontSize, width, height, wrap, margin);
        Last = TextLayout.Fit(text, fontSize, minFontSize, width, height, wrap, measure.Width, margin);
        return Last;
    }
}
