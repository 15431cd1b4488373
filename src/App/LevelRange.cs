using System.Globalization;

namespace App;

/// <summary>Levels from <see cref="First"/> to <see cref="Last"/>, counted from 1, as "A-B" on the command line.</summary>
public readonly record struct LevelRange(int First, int Last)
{
    public static bool TryParse(string? text, out LevelRange range)
    {
        range = default;
        var parts = text?.Split('-') ?? [];
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            || first < 1
            || last < first)
        {
            return false;
        }

        range = new LevelRange(first, last);
        return true;
    }
}
