/*
 * Checks that letter keys follow the keyboard layout in use rather than the US positions. The
 * first two tests build layouts from short 'place:sign' strings, pass them to LayoutKeys.Remap and
 * compare the result as text. The window test has a probe program set a real layout and write down
 * which key the game heard. In expected remaps the left side is the US key at that place and the
 * right side the key heard.
 */
using App.Tests.Support;
using Engine;
using Engine.Raylib;

namespace App.Tests.Window;

public sealed class KeyboardLayoutTests
{
    /// <summary>
    /// In the first row AD01, the US Q place, types 'a', hence 'Q:A'. In the second, 'ö' on the
    /// semicolon place adds no entry, while in the third a dead key on the M place gives 'M:-',
    /// heard as nothing. Unchanged places are not listed.
    /// </summary>
    [Theory]
    [InlineData("AC10:m AB07:, AD01:a AC01:q AD02:z AB01:w AB08:;", "A:Q Comma:Semicolon M:Comma Q:A Semicolon:M W:Z Z:W")]
    [InlineData("AD06:z AB01:y AC10:ö", "Y:Z Z:Y")]
    [InlineData("AB07:-", "M:-")]
    [InlineData("", "")]
    public void Letters_are_heard_where_the_layout_puts_them_and_a_letter_place_that_types_none_is_not_heard_as_it(string changes, string moved)
    {
        var remap = LayoutKeys.Remap(Layout(changes), group: 0);

        Assert.Equal(moved, Describe(remap));
    }

    /// <summary>
    /// In 'fr,ru' the current group 1 has no Latin letters, so group 0 decides. In 'us,fr' the
    /// current group decides by itself: 1 gives the French moves and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData("fr,ru", 1, "M:Comma Semicolon:M")]
    [InlineData("us,fr", 1, "M:Comma Semicolon:M")]
    [InlineData("us,fr", 0, "")]
    [InlineData("ru", 0, "")]
    public void A_group_without_latin_letters_gives_way_to_the_first_with_them_and_a_layout_without_any_keeps_the_us_places(string groups, int current, string moved)
    {
        var layouts = groups.Split(',').Select(name => Layout(name switch { "fr" => "AC10:m AB07:,", "ru" => Cyrillic, _ => string.Empty })).ToList();
        // Turns one list per layout into one symbol array per place, indexed by group. Matching by
        // index i works only because Layout returns the same places in the same order for each
        // name used here.
        var places = layouts[0].Select((place, i) => (place.Place, Symbols: layouts.Select(layout => layout[i].Symbols[0]).ToArray())).ToList();

        Assert.Equal(moved, Describe(LayoutKeys.Remap(places, current)));
    }

    [WindowTheory]
    [InlineData("us", "m:M comma:Comma a:A q:Q z:Z")]
    [InlineData("fr", "m:M comma:Comma a:A q:Q z:Z")]
    [InlineData("de", "m:M z:Z y:Y")]
    [InlineData("ru", "Cyrillic_softsign:M Cyrillic_ef:A")]
    public void In_the_window_the_key_that_types_a_letter_in_the_layout_is_heard_as_that_letter(string layout, string expected)
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var cases = expected.Split(' ').Select(pair => pair.Split(':')).ToList();

        // The probe gets the output folder, the layout and the keysym names to press. It must
        // write one line per name in that order, such as 'm M', for the comparison below.
        var run = AppProcess.Run(
            [folder.Path, "keys", layout, .. cases.Select(pair => pair[0])],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay, timeout: TimeSpan.FromMinutes(2), program: AppProcess.WindowProbeDll);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        Assert.Equal(cases.Select(pair => $"{pair[0]} {pair[1]}"), File.ReadAllLines(folder.File("keys.txt")));
    }

    /// <summary>
    /// The 26 letter places and two sign places. Each entry is a four-character place, a colon and
    /// one sign, so the sign is at index 5, which the Cyrillic layout relies on when it picks out
    /// the letters.
    /// </summary>
    private const string UsLetters = "AC01:a AC02:s AC03:d AC04:f AC05:g AC06:h AC07:j AC08:k AC09:l AD01:q AD02:w AD03:e AD04:r AD05:t AD06:y "
        + "AD07:u AD08:i AD09:o AD10:p AB01:z AB02:x AB03:c AB04:v AB05:b AB06:n AB07:m AC10:; AB08:,";

    // Every letter place typing a Cyrillic letter.
    private static readonly string Cyrillic = string.Join(' ', UsLetters.Split(' ').Where(pair => char.IsAsciiLetterLower(pair[5])).Select((pair, i) => $"{pair[..4]}:{(char)(0x430 + i)}"));

    /// <summary>A US layout with the given places changed: a sign types its own keysym (Cyrillic ones are beyond the game's keys), "-" a dead key.</summary>
    private static List<(string Place, uint[] Symbols)> Layout(string changes)
    {
        var symbols = UsLetters.Split(' ').Select(pair => pair.Split(':')).ToDictionary(pair => pair[0], pair => (uint)pair[1][0], StringComparer.Ordinal);
        foreach (var change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':')))
        {
            // A place missing from the US list would be added here and shift the rows that the
            // group test matches by index.
            symbols[change[0]] = change[1] == "-" ? 0xfe52u : change[1][0];
        }

        // Each place gets a single symbol, so this is a layout with one group.
        return [.. symbols.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => (entry.Key, new[] { entry.Value }))];
    }

    /// <summary>
    /// Sorted by key name, so the text does not depend on dictionary order. A key heard as nothing
    /// shows as '-', and an empty remap gives an empty string.
    /// </summary>
    private static string Describe(IReadOnlyDictionary<Key, Key?> remap) =>
        string.Join(' ', remap.OrderBy(entry => entry.Key.ToString(), StringComparer.Ordinal).Select(entry => $"{entry.Key}:{entry.Value?.ToString() ?? "-"}"));
}
