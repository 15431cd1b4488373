namespace Packs.Notification;

/// <summary>How buttons reach the live schedule.</summary>
public sealed class NotificationDailyScheduleInstance(string name) : SharedAssetObject(name)
{
    public NotificationDailySchedule? Instance { get; set; }

    public void ResetNotice() => Instance?.ClearAndStopNoticeData();
}
