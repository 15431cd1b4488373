using System.Diagnostics;
using System.Globalization;

namespace App.Tests.Support;

/// <summary>
/// An X server (Xvfb) of the test's own, on the first free display, that the test can end under a running
/// game as a logout or a crash of the server would.
/// </summary>
internal sealed class OwnXServer : IDisposable
{
    public const string NoneMessage = "Xvfb is not installed (apt-get install xvfb): no X server can be started and ended under the game.";

    private readonly Process _server;

    private OwnXServer(Process server, int number)
    {
        _server = server;
        Display = ":" + number.ToString(CultureInfo.InvariantCulture);
    }

    public static bool IsInstalled => Displays.OnPath("Xvfb");

    /// <summary>The display's name, as DISPLAY gives it (":3").</summary>
    public string Display { get; }

    /// <summary>Starts a server of <paramref name="screen"/> (width x height x depth); it writes the display it took once it accepts connections.</summary>
    public static OwnXServer Start(string screen = "1024x1024x24")
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromMinutes(1)) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it took.");
        }

        return new OwnXServer(server, number);
    }

    /// <summary>Ends the server with a signal by name (TERM, KILL) and waits until it is gone.</summary>
    public void End(string signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", signal, _server.Id.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}
