/*
 * Holds notification sessions in a list and counts change notices, writing nothing to disk.
 */
using Packs.Notification;

namespace Packs.Tests.Services;

internal sealed class MemorySessionStore : ISessionStore
{
    public List<SessionData> Sessions { get; } = [];

    public int Changes { get; private set; }

    public void Changed() => Changes++;
}
