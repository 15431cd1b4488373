using System.Collections;
using System.Globalization;
using Engine;

namespace Packs.Notification;

/// <summary>
/// Records every app start as a session and schedules daily notifications at the times of day the
/// player plays most: sessions within an hour of each other merge, the merged groups rank by total
/// time, and up to <see cref="noticePerDay"/> times at least <see cref="differentMin"/> minutes
/// apart are chosen. Recomputed every <see cref="UpdateInterval"/> seconds; the service hears only of changes.
/// </summary>
public sealed class NotificationDailySchedule : Component
{
    public const float UpdateInterval = 5f;
    public const string SmallIcon = "icon_small_0";
    public const string LargeIcon = "icon_large_0";

    public static readonly TimeSpan CombineWindow = TimeSpan.FromMinutes(60);
    /// <summary>
    /// Starts closer than this count as one session, which lets repeated saves of the running
    /// session overwrite a single entry.
    /// </summary>
    public static readonly TimeSpan SameSessionWindow = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan MinimumLeadTime = TimeSpan.FromHours(1);
    public static readonly TimeSpan DefaultSessionLength = TimeSpan.FromMinutes(3);

    public NotificationInitialization? notificationInitialization;
    public INotificationManager? notificationManager;
    public ICustomNotificationSetting? notificationSetting;
    public NotificationDailyScheduleInstance? instanceObject;
    public TimeProvider? clock;
    public int noticePerDay = 2;
    public int differentMin = 120;

    /// <summary>
    /// The running session; null before Start and after the data is cleared, which turns
    /// AddSessionData into a no-op.
    /// </summary>
    private SessionData? _currentData;
    private List<DateTime> _scheduled = [];

    public List<SessionData> Sessions => Store.Sessions;

    /// <summary>The times last handed to the notification service.</summary>
    public IReadOnlyList<DateTime> Scheduled => _scheduled;

    private ISessionStore Store => notificationInitialization?.DataStore ?? throw new InvalidOperationException($"{Name} has no session store.");

    private INotificationManager Manager => notificationManager ?? throw new InvalidOperationException($"{Name} has no notification manager.");

    private DateTime Now => (clock ?? throw new InvalidOperationException($"{Name} has no clock.")).GetLocalNow().DateTime;

    public void AddDefaultSessionData()
    {
        // Sessions at 08:00 and 19:00 give a schedule before real play times exist; 11 hours
        // apart, they neither merge nor break the default spacing of 120 minutes.
        var midnight = Now.Date;
        AddData(new SessionData(midnight.AddHours(8), DefaultSessionLength));
        AddData(new SessionData(midnight.AddHours(19), DefaultSessionLength));
    }

    public void AddSessionData()
    {
        if (_currentData is null)
        {
            return;
        }

        _currentData.Length = Now - _currentData.Time;
        AddData(_currentData);
    }

    public void AddData(SessionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var clone = data.Clone();
        var sessions = Sessions;
        var index = sessions.FindIndex(s => (s.Time - clone.Time).Duration() < SameSessionWindow);
        if (index >= 0)
        {
            clone.Length = clone.Length >= sessions[index].Length ? clone.Length : sessions[index].Length;
            // The run's own entry grows every few seconds: only a start taken into another session's entry is news.
            if (sessions[index].Time != clone.Time)
            {
                Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "NT Replace Data: {0}=>{1}", clone.Time, clone.Length));
            }

            sessions[index] = clone;
        }
        else
        {
            sessions.Add(clone);
            Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "NT Add Data: {0}=>{1}", clone.Time, clone.Length));
        }

        Store.Changed();
    }

    /// <summary>The sessions sorted by time of day, neighbours less than an hour apart merged into one.</summary>
    public List<SessionData> GetCombinedSessions()
    {
        var merged = Sessions.Select(s => s.Clone()).OrderBy(s => s.Time.TimeOfDay).ToList();
        var found = true;
        while (found)
        {
            found = false;
            for (var i = 0; i + 1 < merged.Count; i++)
            {
                var first = merged[i];
                var second = merged[i + 1];
                if (second.Time.TimeOfDay - first.Time.TimeOfDay < CombineWindow)
                {
                    var longer = first.Length > second.Length ? first : second;
                    merged[i] = new SessionData(longer.Time, Sum(first.Length, second.Length));
                    merged.RemoveAt(i + 1);
                    found = true;
                    break;
                }
            }
        }

        return merged;
    }

    /// <summary>Lengths add up to at most the longest time there is: a stored length may be anything.</summary>
    private static TimeSpan Sum(TimeSpan first, TimeSpan second)
    {
        first = first < TimeSpan.Zero ? TimeSpan.Zero : first;
        second = second < TimeSpan.Zero ? TimeSpan.Zero : second;
        return first > TimeSpan.MaxValue - second ? TimeSpan.MaxValue : first + second;
    }

    /// <summary>Each merged group's time of day with its total length, longest first.</summary>
    public (TimeSpan TimeOfDay, TimeSpan Length)[] GetTopTimeOfDay() =>
        [.. GetCombinedSessions().OrderByDescending(s => s.Length.TotalSeconds).Select(s => (s.Time.TimeOfDay, s.Length))];

    /// <summary>The moments of the next notifications; none without sessions.</summary>
    public List<DateTime> GetGoodNotificationDataToScheduleNotice()
    {
        if (Sessions.Count == 0)
        {
            return [];
        }

        var minimum = TimeSpan.FromMinutes(differentMin);
        var chosen = new List<TimeSpan>();
        foreach (var (timeOfDay, _) in GetTopTimeOfDay())
        {
            if (chosen.Count >= noticePerDay)
            {
                break;
            }

            // Longer groups choose first, and a time too close to a chosen one is dropped, not
            // moved: at 120 minutes, 20:00 rules out 18:30 but allows 18:00.
            if (chosen.TrueForAll(c => (c - timeOfDay).Duration() >= minimum))
            {
                chosen.Add(timeOfDay);
            }
        }

        var now = Now;
        return chosen.ConvertAll(timeOfDay =>
        {
            var moment = now.Date + timeOfDay;
            // A moment less than an hour ahead goes to tomorrow: at 18:30, 19:00 moves a day on
            // while 19:30 stays today.
            return moment < now + MinimumLeadTime ? moment.AddHours(24) : moment;
        });
    }

    /// <summary>
    /// Later passes stop recording this run, but the routine goes on and schedules from the two
    /// defaults.
    /// </summary>
    public void ClearAndStopNoticeData()
    {
        _currentData = null;
        Sessions.Clear();
        AddDefaultSessionData();
        Host.Log.Info("Notification Data Cleared!");
    }

    protected override void Start()
    {
        if (instanceObject is not null)
        {
            instanceObject.Instance = this;
        }

        _currentData = new SessionData(Now, TimeSpan.Zero);
        // Checked before this start is recorded, since afterwards the list would not be empty and
        // the defaults would be left out.
        if (Sessions.Count == 0)
        {
            AddDefaultSessionData();
        }

        AddSessionData();
        StartRoutine(IeUpdate());
    }

    private IEnumerator IeUpdate()
    {
        yield return new WaitUntil(() => Manager.PermissionStatus == PermissionStatus.Authorized);
        // The first pass schedules without comparing, so the cancel call happens even when there
        // are no times to set.
        Schedule(GetGoodNotificationDataToScheduleNotice());
        while (true)
        {
            AddSessionData();
            var times = GetGoodNotificationDataToScheduleNotice();
            // Compared as sets, because growing lengths can reorder the ranking without changing
            // the times. A moment that comes within the lead time moves a day on and so counts as
            // a change.
            if (!times.ToHashSet().SetEquals(_scheduled))
            {
                Schedule(times);
            }

            yield return new WaitForSeconds(UpdateInterval);
        }
    }

    private void Schedule(List<DateTime> times)
    {
        _scheduled = times;
        var manager = Manager;
        // Each notification repeats every 24 hours, so old ones are cancelled before the new times
        // are added.
        manager.CancelAllNotification();
        foreach (var time in times)
        {
            Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "Start Schedule: {0}", time));
            if (notificationSetting is not null)
            {
                manager.ScheduleNotification(notificationSetting, time, TimeSpan.FromHours(24), SmallIcon, LargeIcon);
            }
        }
    }
}
