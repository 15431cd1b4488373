using SkiaSharp;

namespace Engine;

/// <summary>
/// How wide a line of text is in the font every backend draws with, at a font size that is the
/// height of a line (ascent to descent), as both renderers take it. Main thread only.
/// </summary>
public sealed class TextMeasure : IDisposable
{
    // Widths grow with the size; one size measured, every size scaled from it.
    private const float ReferenceSize = 100f;

    private readonly SKTypeface _typeface;
    private readonly SKFont _font;

    /// <param name="fontFile">The font file the backends draw with; the built-in typeface when null or unreadable.</param>
    public TextMeasure(string? fontFile)
    {
        _typeface = (fontFile is null ? null : SKTypeface.FromFile(fontFile)) ?? SKTypeface.Default;
        _font = new SKFont(_typeface, ReferenceSize) { Subpixel = true, LinearMetrics = true };
        var lineHeight = _font.Metrics.Descent - _font.Metrics.Ascent;
        if (lineHeight > 0f)
        {
            _font.Size = ReferenceSize * ReferenceSize / lineHeight;
        }
    }

    /// <summary>The width of <paramref name="text"/> on one line at <paramref name="fontSize"/>, in the units of the size.</summary>
    public float Width(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0f : _font.MeasureText(text) * fontSize / ReferenceSize;

    public void Dispose()
    {
        _font.Dispose();
        _typeface.Dispose();
    }
}
