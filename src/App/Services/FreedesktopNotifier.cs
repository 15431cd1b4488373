using Engine;
using Tmds.DBus.Protocol;

namespace App.Services;

/// <summary>
/// Shows notifications through the desktop's notification service on the session bus
/// (org.freedesktop.Notifications). Without a bus, or without a service on it, the game goes on: that
/// is logged once and nothing is shown.
/// </summary>
public sealed class FreedesktopNotifier(string? busAddress, Log log, string appName, string desktopEntry) : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    // Let the service decide how long a notification stays.
    private const int ServiceDefaultTimeout = -1;

    private readonly SemaphoreSlim _gate = new(1, 1);
    private DBusConnection? _connection;
    private bool _unavailable;

    /// <summary>The session bus as desktops announce it, or the user's bus that systemd keeps in the runtime folder; none without either.</summary>
    public static string? SessionBusAddress(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (environment("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } announced)
        {
            return announced;
        }

        var runtime = environment("XDG_RUNTIME_DIR");
        return runtime is { Length: > 0 } && Path.IsPathRooted(runtime) && File.Exists(Path.Combine(runtime, "bus")) ? "unix:path=" + Path.Combine(runtime, "bus") : null;
    }

    /// <summary>Shows one notification; completes once the service answered or failed, never with an exception.</summary>
    public async Task ShowAsync(string title, string text)
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (await ConnectAsync().ConfigureAwait(false) is not { } connection)
            {
                return;
            }

            var id = await connection.CallMethodAsync(Notify(connection, title, text), static (message, _) => message.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            log.Info($"Notification \"{title}\" shown by the desktop (id {id}).");
        }
        catch (Exception exception) when (exception is DBusErrorReplyException or DBusConnectionException or DBusMessageException or DBusReadException or IOException or ObjectDisposedException)
        {
            GiveUp($"the desktop's notification service did not take \"{title}\" ({exception.Message})");
        }
        finally
        {
            _gate.Release();
        }
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _gate.Dispose();
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        if (_unavailable || _connection is not null)
        {
            return _connection;
        }

        if (string.IsNullOrEmpty(busAddress))
        {
            GiveUp("there is no session bus (DBUS_SESSION_BUS_ADDRESS is unset, and XDG_RUNTIME_DIR has none)");
            return null;
        }

        var connection = new DBusConnection(busAddress);
        try
        {
            await connection.ConnectAsync().ConfigureAwait(false);
            _connection = connection;
            return connection;
        }
        catch (Exception exception) when (exception is DBusConnectionException or DBusConnectFailedException or IOException or System.Net.Sockets.SocketException or ArgumentException)
        {
            connection.Dispose();
            GiveUp($"the session bus at {busAddress} cannot be reached ({exception.Message})");
            return null;
        }
    }

    private void GiveUp(string reason)
    {
        if (_unavailable)
        {
            return;
        }

        _unavailable = true;
        _connection?.Dispose();
        _connection = null;
        log.Warning($"Desktop notifications are off: {reason}; the reminders are only recorded in {DesktopNotificationManager.FileName}.");
    }

    // Notify(app_name, replaces_id, app_icon, summary, body, actions, hints, expire_timeout); the hints name the menu entry,
    // from which the desktop takes the game's icon and name.
    private MessageBuffer Notify(DBusConnection connection, string title, string text)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString(desktopEntry);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("desktop-entry");
        writer.WriteVariantString(desktopEntry);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(ServiceDefaultTimeout);
        return writer.CreateMessage();
    }
}
