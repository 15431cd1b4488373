using System.Globalization;

namespace GameComponents.Daily;

/// <summary>The day of a daily challenge: a calendar date in UTC, written YYYY-MM-DD whatever the culture.</summary>
public static class DailyDate
{
    public const string Format = "yyyy-MM-dd";

    public static DateOnly Today(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
    }

    public static bool TryParse(string? text, out DateOnly date) =>
        DateOnly.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    public static string Write(DateOnly date) => date.ToString(Format, CultureInfo.InvariantCulture);
}
