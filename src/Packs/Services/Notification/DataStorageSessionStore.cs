using Packs.DataManager.BaseDataStorage;

namespace Packs.Notification;

/// <summary>Keeps the sessions in the data file under "Sessions", saved with the rest of the player's data.</summary>
public sealed class DataStorageSessionStore(IDataStorage storage) : ISessionStore
{
    public const string SessionsKey = "Sessions";

    /// <summary>More entries than this are never kept: the list gains one per app start.</summary>
    public const int MaxStoredSessions = 10_000;

    private List<SessionData>? _sessions;

    public List<SessionData> Sessions => _sessions ??= storage.GetData(SessionsKey, new List<SessionData>()) ?? [];

    /// <summary>Sets the list again, since changing it in place does not mark the data for saving.</summary>
    public void Changed()
    {
        if (Sessions.Count > MaxStoredSessions)
        {
            Sessions.RemoveRange(0, Sessions.Count - MaxStoredSessions);
        }

        storage.SetData(SessionsKey, Sessions);
    }
}
