namespace Packs.Notification;

/// <summary>The local-notification service: permission, scheduling with an explicit identifier, cancelling.</summary>
public interface INotificationManager
{
    PermissionStatus PermissionStatus { get; }

    void RequestPermissions(Action<PermissionStatus>? resultRequest);

    void ScheduleNotification(ICustomNotificationSetting setting, DateTime time, TimeSpan? repeatInterval, string smallIcon, string largeIcon);

    void CancelNotification(int pushId);

    void CancelAllNotification();
}
