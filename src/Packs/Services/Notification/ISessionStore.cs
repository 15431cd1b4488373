namespace Packs.Notification;

/// <summary>Where the recorded sessions live between runs. The list is shared: change it, then call <see cref="Changed"/>.</summary>
public interface ISessionStore
{
    List<SessionData> Sessions { get; }

    /// <summary>The list was changed and should be kept.</summary>
    void Changed();
}
