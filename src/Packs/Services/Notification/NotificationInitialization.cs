/*
 * Instantiates the controller template on the first Initialize call, while CheckInitialized leaves
 * behind a checker that reads the same Initialized flag some frames later, so Initialize may still
 * follow it.
 */
using Engine;

namespace Packs.Notification;

/// <summary>Creates the notification controller once per run, and checks that someone did.</summary>
public sealed class NotificationInitialization(string name, GameHost host, ISessionStore dataStore) : SharedAssetObject(name)
{
    public NotificationController? notificationController;

    public bool Initialized { get; set; }

    public ISessionStore DataStore { get; } = dataStore;

    /// <summary>The controller made from the template.</summary>
    public NotificationController? Controller { get; private set; }

    public void Initialize()
    {
        if (Initialized)
        {
            host.Log.Warning("Dont Call This Function Twice! The notifications are already set up; the second set-up is ignored.");
            return;
        }

        // Set before the template check, so a missing template also counts as initialised: later
        // calls only warn, and the checker removes itself without an error.
        Initialized = true;
        if (notificationController is null)
        {
            host.Log.Error($"{Name} has no notification controller to create.");
            return;
        }

        Controller = host.Instantiate(notificationController);
        host.Scenes.DontDestroyOnLoad(Controller.SceneObject);
    }

    public void CheckInitialized()
    {
        if (Initialized)
        {
            return;
        }

        var checker = host.CreateObject(nameof(NotificationInitializeChecker));
        host.Scenes.DontDestroyOnLoad(checker);
        // Assigned after the component is added; the checker reads it only after its frame wait.
        checker.AddComponent<NotificationInitializeChecker>().notificationInitialization = this;
    }
}
