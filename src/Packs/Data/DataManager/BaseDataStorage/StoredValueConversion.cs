using System.Globalization;

namespace Packs.DataManager.BaseDataStorage;

/// <summary>
/// The platform's standard conversion of a stored value: numbers and booleans convert between each
/// other (floating values round to nearest, ties to even), text parses in the player's regional
/// format, a record converts only to its own type. A failed conversion throws.
/// </summary>
public static class StoredValueConversion
{
    public static T To<T>(object? stored)
    {
        if (stored is T typed)
        {
            return typed;
        }

        if (stored is null)
        {
            return default(T) is null
                ? default!
                : throw new InvalidCastException($"A stored null cannot be read as {typeof(T).Name}.");
        }

        return (T)Convert.ChangeType(stored, typeof(T), CultureInfo.CurrentCulture);
    }
}
