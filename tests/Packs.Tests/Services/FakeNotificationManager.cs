/*
 * Plays the notification service for tests, entirely in memory. A permission request is answered
 * at once with the status the test has set, and requests and cancel-all calls are counted.
 * Scheduling keeps just the time of each notification.
 */
using Packs.Notification;

namespace Packs.Tests.Services;

/// <summary>A notification service whose permission a test sets; it keeps what is scheduled.</summary>
internal sealed class FakeNotificationManager : INotificationManager
{
    public PermissionStatus PermissionStatus { get; set; } = PermissionStatus.Authorized;

    /// <summary>
    /// Kept apart from the current status, so a test can start without permission and choose what
    /// asking for it brings.
    /// </summary>
    public PermissionStatus AnswerToRequest { get; set; } = PermissionStatus.Authorized;

    public int Requests { get; private set; }

    public int CancelAllCount { get; private set; }

    public List<DateTime> Scheduled { get; } = [];

    public void RequestPermissions(Action<PermissionStatus>? resultRequest)
    {
        Requests++;
        // The status changes before the callback runs, so a callback that reads the property sees
        // the new answer.
        PermissionStatus = AnswerToRequest;
        resultRequest?.Invoke(PermissionStatus);
    }

    public void ScheduleNotification(ICustomNotificationSetting setting, DateTime time, TimeSpan? repeatInterval, string smallIcon, string largeIcon) => Scheduled.Add(time);

    public void CancelNotification(int pushId) => Scheduled.Clear();

    public void CancelAllNotification()
    {
        // The count outlives the clearing, so a test can tell a cancel-all from a list that was
        // empty anyway.
        CancelAllCount++;
        Scheduled.Clear();
    }
}
