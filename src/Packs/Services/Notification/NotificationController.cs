using System.Collections;
using Engine;
using Packs.DataManager;

namespace Packs.Notification;

/// <summary>
/// Settles the notification permission (asking through the invite popup once the game allows it)
/// and creates the daily schedule, kept across scene loads.
/// </summary>
public sealed class NotificationController : Component
{
    public const float PermissionCheckInterval = 0.5f;

    public INotificationManager? notificationManager;

    // Absent: the invite may be shown at once.
    [MayBeEmpty]
    public SavedDataBoolObject? flagCanRequestPermission;

    public NotificationDailySchedule? notificationDailySchedule;

    /// <summary>Opens the invite popup; the popup calls the action it is given when the player accepts.</summary>
    public readonly SceneEvent<Action> showInvitePopup = new();

    /// <summary>The schedule made from the template.</summary>
    public NotificationDailySchedule? Schedule { get; private set; }

    private INotificationManager Manager => notificationManager ?? throw new InvalidOperationException($"{Name} has no notification manager.");

    protected override void Start()
    {
        switch (Manager.PermissionStatus)
        {
            case PermissionStatus.Authorized:
                Manager.RequestPermissions(null);
                break;
            case PermissionStatus.NotDetermined:
                StartRoutine(IeInvite());
                break;
        }

        if (notificationDailySchedule is not null)
        {
            Schedule = Host.Instantiate(notificationDailySchedule);
            Host.Scenes.DontDestroyOnLoad(Schedule.SceneObject);
        }
    }

    private IEnumerator IeInvite()
    {
        yield return new WaitForSeconds(PermissionCheckInterval);
        while (flagCanRequestPermission is { Value: false })
        {
            yield return new WaitForSeconds(PermissionCheckInterval);
        }

        yield return new WaitForSeconds(PermissionCheckInterval);
        if (Manager.PermissionStatus != PermissionStatus.NotDetermined)
        {
            yield break;
        }

        if (showInvitePopup.ListenerCount == 0)
        {
            Host.Log.Warning("No invite popup is bound; notification permission is not asked for.", this);
            yield break;
        }

        showInvitePopup.Invoke(() => Manager.RequestPermissions(_ => { }));
    }
}
