namespace App.Tests.Support;

/// <summary>A wall clock that moves only when told, on UTC so the local time is the same everywhere.</summary>
internal sealed class SteppedClock : TimeProvider
{
    private DateTime _now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(double seconds) => _now = _now.AddSeconds(seconds);

    public override DateTimeOffset GetUtcNow() => new(_now);
}
