namespace Engine;

/// <summary>How a text is laid out in its box: the size it is drawn at, its lines, and whether they fit.</summary>
public sealed record TextFit(float FontSize, IReadOnlyList<string> Lines, bool Fits)
{
    public static readonly TextFit Empty = new(0f, [], true);
}
