namespace Game.Tests.Meta.Lives;

/// <summary>A wall clock that stands still until a test moves it; local time is the time set.</summary>
internal sealed class ManualWallClock(DateTime localNow) : TimeProvider
{
    public DateTime LocalNow { get; set; } = localNow;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Utc));

    public void Advance(TimeSpan by) => LocalNow += by;
}
