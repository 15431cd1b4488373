namespace GameComponents.Daily;

/// <summary>
/// The daily generator's own numbers (SplitMix64): integers only, so a date gives the same level on
/// every machine and every runtime, whatever its culture, time zone or floating-point formatting.
/// </summary>
public sealed class DailyRandom(ulong seed)
{
    private ulong _state = seed;

    /// <summary>The seed of a date's level; a later attempt of the same date (when one was not fair) gets another.</summary>
    public static ulong SeedOf(DateOnly date, int attempt) => Mix(((ulong)(uint)date.DayNumber << 16) ^ (uint)attempt ^ 0xB0BB1E5_00000000UL);

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>A whole number from 0 up to <paramref name="count"/> − 1.</summary>
    public int Next(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return (int)(NextULong() % (ulong)count);
    }

    /// <summary>True in <paramref name="inOf"/> cases out of <paramref name="of"/>.</summary>
    public bool Chance(int inOf, int of) => Next(of) < inOf;

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
