/*
 * Checks how text is fitted into a box by keeping its size, breaking it into lines or shrinking it
 * to a floor. A simple measuring function replaces real fonts, so widths can be worked out by
 * hand.
 */
using Engine;

namespace Engine.Tests.Rendering;

public sealed class TextLayoutTests
{
    // Every letter half as wide as the font is tall: a width of 10 holds 20 letters at size 1.
    private static float Measure(string text, float size) => text.Length * size * 0.5f;

    /// <summary>
    /// The long sentence has 28 letters, 14 wide at size 1. Where two lines are not possible it
    /// must shrink below 10/14, about 0.71. A newline breaks even with wrapping off, and a path may
    /// break after a slash.
    /// </summary>
    [Theory]
    [InlineData("Hold to aim", 1f, 0.6f, 10f, 1.2f, true, 1f, new[] { "Hold to aim" })]
    [InlineData("Hold to aim, let go to shoot", 1f, 0.6f, 10f, 2.5f, true, 1f, new[] { "Hold to aim,", "let go to shoot" })]
    [InlineData("Hold to aim, let go to shoot", 1f, 0.6f, 10f, 1.2f, true, 0.69f, new[] { "Hold to aim, let go to shoot" })]
    [InlineData("Hold to aim, let go to shoot", 1f, 0.6f, 10f, 2.5f, false, 0.69f, new[] { "Hold to aim, let go to shoot" })]
    [InlineData("One\nTwo", 1f, 0.6f, 10f, 2.5f, false, 1f, new[] { "One", "Two" })]
    [InlineData("File: /home/ann/levels/level-1.json", 1f, 0.6f, 10f, 2.5f, true, 1f, new[] { "File: /home/ann/", "levels/level-1.json" })]
    public void A_text_keeps_its_size_on_one_line_breaks_where_there_is_room_else_shrinks(string text, float size, float floor, float width, float height, bool wrap, float expectedSize, string[] expectedLines)
    {
        var fit = TextLayout.Fit(text, size, floor, width, height, wrap, Measure);

        Assert.True(fit.Fits);
        Assert.Equal(expectedSize, fit.FontSize, 2);
        Assert.Equal(expectedLines, fit.Lines);
    }

    /// <summary>
    /// The single word has 26 letters and no place to break: at the floor of 0.8 it is still 10.4
    /// wide in a box of 8.
    /// </summary>
    [Theory]
    [InlineData("Zusammengesetztesubstantiv", true)]
    [InlineData("far too long a line for its box at any size", false)]
    public void A_text_that_fits_at_no_size_down_to_the_floor_is_laid_out_at_the_floor_and_said_not_to_fit(string text, bool wrap)
    {
        var fit = TextLayout.Fit(text, 1f, 0.8f, 8f, 1.2f, wrap, Measure);

        Assert.False(fit.Fits);
        Assert.Equal(0.8f, fit.FontSize, 3);
    }

    [Fact]
    public void The_outline_takes_its_width_on_both_sides_of_a_line()
    {
        // Ten letters fill the width of 5 exactly; a margin of 0.1 on both sides makes 5.2.
        Assert.True(TextLayout.Fit("abcdefghij", 1f, 1f, 5f, 1.2f, false, Measure).Fits);
        Assert.False(TextLayout.Fit("abcdefghij", 1f, 1f, 5f, 1.2f, false, Measure, margin: 0.1f).Fits);
    }

    [Fact]
    public void Two_lines_have_about_one_length_rather_than_a_full_line_and_a_word()
    {
        var fit = TextLayout.Fit("aaaa bbbb cccc dddd e", 1f, 1f, 10f, 3f, true, Measure);

        // Filling the first line would leave "e" alone on the second. The even split gives 9 and
        // 11 letters.
        Assert.Equal(["aaaa bbbb", "cccc dddd e"], fit.Lines);
    }
}
