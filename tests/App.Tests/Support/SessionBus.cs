/*
 * Runs a dbus-daemon for one test: the constructor starts it and waits for its address, which the
 * test reads from Address, and Dispose ends it before disposing the folder its socket lies in.
 */
using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>A session bus of the test's own: Debian's dbus-daemon on a socket in a temporary folder, ended with the test.</summary>
internal sealed class SessionBus : IDisposable
{
    public const string Missing = "This test needs dbus-daemon (apt-get install dbus-daemon) for a session bus of its own.";

    private const string Daemon = "dbus-daemon";

    private readonly TemporaryFolder _folder = new();
    private readonly Process _daemon;

    public SessionBus()
    {
        Assert.True(CanStart, Missing);
        var start = new ProcessStartInfo(Daemon) { RedirectStandardOutput = true, UseShellExecute = false };
        // With --nofork the process started here is the daemon itself, so killing it in Dispose
        // ends the bus.
        foreach (var arg in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1", $"--address=unix:path={_folder.File("bus")}" })
        {
            start.ArgumentList.Add(arg);
        }

        _daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start.");
        // Blocks until the daemon has printed its address; null means its output closed first.
        Address = _daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address.");
    }

    public static bool CanStart => Displays.OnPath(Daemon);

    public string Address { get; }

    public void Dispose()
    {
        _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
        _folder.Dispose();
    }
}
