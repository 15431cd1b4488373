/*
 * Wires a NotificationDailySchedule to an in-memory store, a fake notification manager and the
 * manual clock of a ServiceFixture. Seeded sessions go into the store first, and the schedule
 * component gets its fields before a frame runs, so the test decides when it starts. The Describe
 * methods turn times and sessions into short strings for comparison.
 */
using Packs.Notification;

namespace Packs.Tests.Services;

/// <summary>A daily schedule on a host whose local clock a test sets, with sessions kept in memory.</summary>
internal sealed class ScheduleFixture : IDisposable
{
    public ScheduleFixture(DateTime now, params (string Time, double Minutes)[] sessions)
    {
        Services = new ServiceFixture(now);
        Initialization = new NotificationInitialization(nameof(NotificationInitialization), Services.Host, Store);
        foreach (var (time, minutes) in sessions)
        {
            // Seeds are dated the day before, so with now at 14 March "08:00" becomes 13 March
            // 08:00. That keeps them a day away from the current run, while merging still goes by
            // time of day.
            Store.Sessions.Add(new SessionData(At(now.AddDays(-1), time), TimeSpan.FromMinutes(minutes)));
        }

        Schedule = Services.Host.CreateObject("Schedule").AddComponent<NotificationDailySchedule>();
        Schedule.notificationInitialization = Initialization;
        Schedule.notificationManager = Manager;
        Schedule.notificationSetting = new CustomNotificationSetting("Setting", 7, [new PushSettingForLanguage("en", [new PushSetting("t", "x")])]);
        Schedule.instanceObject = Instance;
        Schedule.clock = Services.Clock;
    }

    public ServiceFixture Services { get; }

    public MemorySessionStore Store { get; } = new();

    public FakeNotificationManager Manager { get; } = new();

    public NotificationInitialization Initialization { get; }

    public NotificationDailyScheduleInstance Instance { get; } = new("Instance");

    public NotificationDailySchedule Schedule { get; }

    /// <summary>
    /// Read from the clock on each use, so the words today and tomorrow follow when a test advances
    /// it.
    /// </summary>
    public DateTime Now => Services.Clock.LocalNow;

    /// <summary>The day of <paramref name="day"/> at a time written "HH:mm".</summary>
    public static DateTime At(DateTime day, string time) => day.Date + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Times beyond tomorrow, or before today, are written with their full date, so a notice on the
    /// wrong day shows up in the comparison.
    /// </summary>
    public string[] Describe(IEnumerable<DateTime> times) =>
        [.. times.Select(t => (t.Date == Now.Date ? "today " : t.Date == Now.Date.AddDays(1) ? "tomorrow " : t.ToString("yyyy-MM-dd ", System.Globalization.CultureInfo.InvariantCulture)) + t.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// Minutes carry at most two decimals and no trailing zeros: 90 seconds reads as 1.5m and three
    /// minutes as 3m.
    /// </summary>
    public static string[] Describe(IEnumerable<SessionData> sessions) =>
        [.. sessions.Select(s => $"{s.Time:HH:mm} {s.Length.TotalMinutes:0.##}m")];

    public void Dispose() => Services.Dispose();
}
