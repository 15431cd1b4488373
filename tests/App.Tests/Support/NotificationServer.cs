/*
 * Lets a test see which desktop notifications a program sends over D-Bus. StartAsync connects,
 * registers the object as method handler and claims the bus name; from then on the connection
 * passes calls to HandleMethodAsync, which queues each accepted one in Received and answers with
 * an id. The test reads that queue, which is concurrent because calls arrive outside the test's
 * own flow.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace App.Tests.Support;

/// <summary>A desktop's notification service on a test bus: it owns org.freedesktop.Notifications and keeps every Notify call.</summary>
internal sealed class NotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private uint _lastId;

    private NotificationServer(DBusConnection connection) => _connection = connection;

    public ConcurrentQueue<Shown> Received { get; } = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public static async Task<NotificationServer> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new NotificationServer(connection);
        // The handler goes in before the name is claimed, so a client that finds the name owned
        // gets an answer.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications" || request.MemberAsString != "Notify" || request.SignatureAsString != "susssasa{sv}i")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }

        // Body values must be read in signature order: the actions array is read only to reach the
        // hints, and the trailing timeout stays unread.
        var reader = request.GetBodyReader();
        var (app, _, icon, title, text) = (reader.ReadString(), reader.ReadUInt32(), reader.ReadString(), reader.ReadString(), reader.ReadString());
        _ = reader.ReadArrayOfString();
        var hints = reader.ReadDictionaryOfStringToVariantValue();
        // Queued before the reply, so a sender that has its id is already in Received.
        Received.Enqueue(new Shown(app, icon, title, text, hints.TryGetValue("desktop-entry", out var entry) ? entry.GetString() : null));
        using var writer = context.CreateReplyWriter("u");
        // Increment returns the new value, so ids run 1, 2, 3 and the first is not 0.
        writer.WriteUInt32(Interlocked.Increment(ref _lastId));
        context.Reply(writer.CreateMessage());
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();

    public sealed record Shown(string App, string Icon, string Title, string Text, string? DesktopEntry);
}
