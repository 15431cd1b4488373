/*
 * Waits a few frames in a routine, then reads the Initialized flag a single time, so a later
 * set-up does not withdraw the error.
 */
using System.Collections;
using Engine;

namespace Packs.Notification;

/// <summary>Four frames after it starts, says so when nobody initialised notifications; otherwise removes itself.</summary>
public sealed class NotificationInitializeChecker : Component
{
    public const int FramesToWait = 4;

    public NotificationInitialization? notificationInitialization;

    protected override void Start() => StartRoutine(IeCheck());

    private IEnumerator IeCheck()
    {
        for (var i = 0; i < FramesToWait; i++)
        {
            yield return null;
        }

        // A null reference fails this pattern too, so an unassigned checker logs the error and
        // does not destroy its object.
        if (notificationInitialization is { Initialized: true })
        {
            SceneObject.Destroy();
        }
        else
        {
            Host.Log.Error("Please Call Initialize Notification from NotificationInitialization!! Four frames into the scene nobody has set up the notifications; nothing is scheduled until someone does.", this);
        }
    }
}
