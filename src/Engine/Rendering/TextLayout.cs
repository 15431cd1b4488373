namespace Engine;

/// <summary>
/// Fits a text into a box: at its own size on one line when it can, else broken into lines where
/// the box has room for them (between words, and after a path's slashes), else smaller, step by step
/// down to a floor. A text that does not fit even at the floor is laid out there anyway and said not to fit.
/// </summary>
public static class TextLayout
{
    /// <summary>From one line's top to the next, as a share of the font size.</summary>
    public const float LineSpacing = 1.08f;

    /// <summary>Each smaller size tried is this share of the one before.</summary>
    public const float ShrinkStep = 0.96f;

    private static readonly char[] PathSeparators = ['/', '\\'];

    /// <param name="measure">The width of a line at a size.</param>
    /// <param name="margin">Width taken on both sides of every line beyond its letters (an outline), as a share of the size.</param>
    public static TextFit Fit(string text, float fontSize, float minFontSize, float width, float height, bool wrap, Func<string, float, float> measure, float margin = 0f)
    {
        ArgumentNullException.ThrowIfNull(measure);
        if (string.IsNullOrEmpty(text) || fontSize <= 0f)
        {
            return TextFit.Empty;
        }

        var floor = Math.Clamp(minFontSize, 0f, fontSize);
        if (floor <= 0f)
        {
            floor = fontSize;
        }

        for (var size = fontSize; ; size = Math.Max(floor, size * ShrinkStep))
        {
            var lines = LinesAt(text, size, width, wrap, measure, margin);
            if (lines is not null && Height(lines.Count, size) <= height + 0.01f)
            {
                return new TextFit(size, Balanced(text, size, width, lines, measure, margin), true);
            }

            if (size <= floor)
            {
                return new TextFit(floor, (IReadOnlyList<string>?)lines ?? HardLines(text), false);
            }
        }
    }

    /// <summary>The height <paramref name="count"/> lines take at <paramref name="size"/>.</summary>
    public static float Height(int count, float size) => count <= 0 ? 0f : size * (1f + ((count - 1) * LineSpacing));

    /// <summary>Broken lines of about one length: the narrowest width that still gives as many lines.</summary>
    private static List<string> Balanced(string text, float size, float width, List<string> lines, Func<string, float, float> measure, float margin)
    {
        if (lines.Count < 2)
        {
            return lines;
        }

        var (low, high) = (width / lines.Count, width);
        var best = lines;
        for (var step = 0; step < 10; step++)
        {
            var middle = (low + high) / 2f;
            if (LinesAt(text, size, middle, true, measure, margin) is { } narrower && narrower.Count == lines.Count)
            {
                (best, high) = (narrower, middle);
            }
            else
            {
                low = middle;
            }
        }

        return best;
    }

    /// <summary>The lines at <paramref name="size"/>, each within <paramref name="width"/>; none when a word is wider than the box.</summary>
    private static List<string>? LinesAt(string text, float size, float width, bool wrap, Func<string, float, float> measure, float margin)
    {
        bool Within(string line) => measure(line, size) + (2f * margin * size) <= width + 0.01f;
        var lines = new List<string>();
        foreach (var paragraph in HardLines(text))
        {
            if (Within(paragraph))
            {
                lines.Add(paragraph);
                continue;
            }

            if (!wrap)
            {
                return null;
            }

            var line = string.Empty;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var joiner = " ";
                foreach (var piece in Pieces(word))
                {
                    var longer = line.Length == 0 ? piece : line + joiner + piece;
                    joiner = string.Empty;
                    if (Within(longer))
                    {
                        line = longer;
                        continue;
                    }

                    if (line.Length == 0 || !Within(piece))
                    {
                        return null;
                    }

                    lines.Add(line);
                    line = piece;
                }
            }

            lines.Add(line);
        }

        return lines;
    }

    private static string[] HardLines(string text) => text.Split('\n');

    /// <summary>A word in the pieces a line may end after: a path, which has no spaces, may break after each of its slashes.</summary>
    private static IEnumerable<string> Pieces(string word)
    {
        var start = 0;
        for (var i = word.IndexOfAny(PathSeparators); i >= 0 && i < word.Length - 1; i = word.IndexOfAny(PathSeparators, i + 1))
        {
            yield return word[start..(i + 1)];
            start = i + 1;
        }

        yield return word[start..];
    }
}
