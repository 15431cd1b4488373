/*
 * Wraps one platform implementation behind the same interface it implements, so callers can hold
 * this shared asset instead of the platform object, and the status is read afresh from the
 * platform on each access.
 */
namespace Packs.Notification;

/// <summary>Forwards every request to the platform's notification manager.</summary>
public sealed class NotificationManager(string name, INotificationManager currentPlatformManager) : SharedAssetObject(name), INotificationManager
{
    public INotificationManager CurrentPlatformManager { get; } = currentPlatformManager;

    public PermissionStatus PermissionStatus => CurrentPlatformManager.PermissionStatus;

    /// <summary>
    /// The wrapping lambda gives the platform a callback even when the caller passes null; the
    /// answer is then dropped.
    /// </summary>
    public void RequestPermissions(Action<PermissionStatus>? resultRequest) =>
        CurrentPlatformManager.RequestPermissions(status => resultRequest?.Invoke(status));

    public void ScheduleNotification(ICustomNotificationSetting setting, DateTime time, TimeSpan? repeatInterval, string smallIcon, string largeIcon) =>
        CurrentPlatformManager.ScheduleNotification(setting, time, repeatInterval, smallIcon, largeIcon);

    public void CancelNotification(int pushId) => CurrentPlatformManager.CancelNotification(pushId);

    public void CancelAllNotification() => CurrentPlatformManager.CancelAllNotification();
}
