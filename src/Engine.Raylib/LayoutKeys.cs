namespace Engine.Raylib;

/// <summary>
/// Which key the game hears for each key of the typing block, following the letters of the keyboard's
/// layout rather than their US places: raylib names a key by where it sits (the key labelled M on a
/// French keyboard is raylib's semicolon), while a shortcut means the letter printed on it.
/// </summary>
public static class LayoutKeys
{
    /// <summary>The XKB names of the typing block's places, with the key raylib reports there.</summary>
    private static readonly Dictionary<string, Key> ByPlace = BuildByPlace();

    /// <summary>The keys named by the symbols they type (X keysyms of the ASCII range are the characters themselves).</summary>
    private static readonly Dictionary<uint, Key> BySymbol = BuildBySymbol();

    /// <summary>A layout types letters when it has most of the 26 (a Cyrillic or Greek one has none).</summary>
    private const int LatinLetters = 20;

    /// <summary>
    /// For every place of the typing block whose key the layout changes, the key heard there: the letter
    /// or sign the layout types at its first level, or none where a letter's place types a sign the game
    /// has no key for. Places the layout leaves alone, and every key outside the block, are not listed.
    /// </summary>
    /// <param name="places">Each key's XKB place name with the symbol it types in each group of the layout.</param>
    /// <param name="group">The group in use; a group without Latin letters gives way to the first that has them, so a Russian
    /// layout paired with a US one keeps the US letters, and one with no Latin group at all keeps raylib's keys.</param>
    public static IReadOnlyDictionary<Key, Key?> Remap(IReadOnlyList<(string Place, uint[] Symbols)> places, int group)
    {
        ArgumentNullException.ThrowIfNull(places);
        var groups = places.Count == 0 ? 0 : places.Max(place => place.Symbols.Length);
        var latin = Enumerable.Range(0, groups).Where(g => TypesLatin(places, g)).ToList();
        var remap = new Dictionary<Key, Key?>();
        if (latin.Count == 0)
        {
            return remap;
        }

        var used = latin.Contains(group) ? group : latin[0];
        foreach (var (place, symbols) in places)
        {
            if (!ByPlace.TryGetValue(place, out var raylibKey) || used >= symbols.Length)
            {
                continue;
            }

            Key? heard = BySymbol.TryGetValue(symbols[used], out var typed) ? typed : IsLetter(raylibKey) ? null : raylibKey;
            if (heard != raylibKey)
            {
                remap[raylibKey] = heard;
            }
        }

        return remap;
    }

    private static bool TypesLatin(IReadOnlyList<(string Place, uint[] Symbols)> places, int group) =>
        places.Where(place => group < place.Symbols.Length && BySymbol.TryGetValue(place.Symbols[group], out var key) && IsLetter(key))
            .Select(place => place.Symbols[group]).Distinct().Count() >= LatinLetters;

    private static bool IsLetter(Key key) => key is >= Key.A and <= Key.Z;

    /// <summary>XKB numbers each row's places from the left: AE01 is the 1 of the digits' row, AC01 the A of the middle row.</summary>
    private static Dictionary<string, Key> BuildByPlace()
    {
        var places = new Dictionary<string, Key>(StringComparer.Ordinal) { ["TLDE"] = Key.Grave, ["BKSL"] = Key.Backslash };
        foreach (var (row, keys) in (ReadOnlySpan<(string, Key[])>)[
            ("AE", [Key.One, Key.Two, Key.Three, Key.Four, Key.Five, Key.Six, Key.Seven, Key.Eight, Key.Nine, Key.Zero, Key.Minus, Key.Equal]),
            ("AD", [Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.I, Key.O, Key.P, Key.LeftBracket, Key.RightBracket]),
            ("AC", [Key.A, Key.S, Key.D, Key.F, Key.G, Key.H, Key.J, Key.K, Key.L, Key.Semicolon, Key.Apostrophe]),
            ("AB", [Key.Z, Key.X, Key.C, Key.V, Key.B, Key.N, Key.M, Key.Comma, Key.Period, Key.Slash])])
        {
            for (var i = 0; i < keys.Length; i++)
            {
                places[$"{row}{i + 1:D2}"] = keys[i];
            }
        }

        return places;
    }

    private static Dictionary<uint, Key> BuildBySymbol()
    {
        var symbols = new Dictionary<uint, Key>();
        for (var letter = 'a'; letter <= 'z'; letter++)
        {
            symbols[letter] = Key.A + (letter - 'a');
        }

        for (var digit = '0'; digit <= '9'; digit++)
        {
            symbols[digit] = digit == '0' ? Key.Zero : Key.One + (digit - '1');
        }

        foreach (var (sign, key) in (ReadOnlySpan<(char, Key)>)[(',', Key.Comma), ('.', Key.Period), ('/', Key.Slash), (';', Key.Semicolon),
            ('\'', Key.Apostrophe), ('-', Key.Minus), ('=', Key.Equal), ('[', Key.LeftBracket), (']', Key.RightBracket), ('\\', Key.Backslash), ('`', Key.Grave)])
        {
            symbols[sign] = key;
        }

        return symbols;
    }
}
