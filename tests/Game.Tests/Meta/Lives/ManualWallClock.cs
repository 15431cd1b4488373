namespace Game.Tests.Meta.Lives;

/// <summary>A wall clock that stands still until a test moves it; the time set is UTC, shown in <see cref="Zone"/> (UTC unless a test moves it).</summary>
internal sealed class ManualWallClock(DateTime localNow) : TimeProvider
{
    public DateTime LocalNow { get; set; } = localNow;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Utc));

    public void Advance(TimeSpan by) => LocalNow += by;
}
