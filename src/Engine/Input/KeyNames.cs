namespace Engine;

/// <summary>Keys by raylib's names without the KEY_ prefix: ESCAPE, LEFT_SHIFT, F1, KP_0.</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> ByName =
        Enum.GetValues<Key>().ToDictionary(NameOf, StringComparer.OrdinalIgnoreCase);

    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name, out key);

    /// <summary>LeftShift is LEFT_SHIFT, Kp0 is KP_0, F1 stays F1.</summary>
    public static string NameOf(Key key)
    {
        var pascal = key.ToString();
        var name = new System.Text.StringBuilder(pascal.Length + 4);
        for (var i = 0; i < pascal.Length; i++)
        {
            var c = pascal[i];
            var startsWord = i > 0 && (char.IsUpper(c) || (char.IsDigit(c) && pascal[i - 1] != 'F'));
            if (startsWord && !char.IsDigit(pascal[i - 1]))
            {
                name.Append('_');
            }

            name.Append(char.ToUpperInvariant(c));
        }

        return name.ToString();
    }
}
