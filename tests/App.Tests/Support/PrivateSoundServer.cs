using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>
/// A sound server of the test's own, with a sink that plays to nothing, in a folder of its own so it
/// meets no other server on the machine: the window plays into it as into speakers, and a recorder
/// keeps what the sink was given.
/// </summary>
internal sealed class PrivateSoundServer : IDisposable
{
    public const string NoneMessage = "No sound server can be had: pulseaudio and parec are not installed (apt-get install pulseaudio pulseaudio-utils).";

    private const string Sink = "speakers";
    private readonly TemporaryFolder _folder = new();
    private readonly Process _server;
    private Process? _recorder;

    public PrivateSoundServer()
    {
        var start = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { "-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "-L", $"module-null-sink sink_name={Sink} rate=44100 channels=2", "-L", "module-native-protocol-unix", "-L", "module-always-sink" })
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in Environment)
        {
            start.Environment[name] = value;
        }

        _server = Process.Start(start) ?? throw new InvalidOperationException("The sound server did not start.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.OutputDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        var socket = Path.Combine(_folder.Path, "pulse", "native");
        for (var waited = 0; !File.Exists(socket) && waited < 100; waited++)
        {
            Thread.Sleep(100);
        }
    }

    public static bool IsInstalled => Displays.OnPath("pulseaudio") && Displays.OnPath("parec");

    /// <summary>What a program needs to play to this server.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["XDG_RUNTIME_DIR"] = _folder.Path,
        ["HOME"] = _folder.Path,
        ["PULSE_SERVER"] = $"unix:{Path.Combine(_folder.Path, "pulse", "native")}",
    };

    /// <summary>Starts keeping what the sink plays, one channel of 16 bits at 44.1 kHz, until <see cref="StopRecording"/>.</summary>
    public void Record(string wavPath)
    {
        var start = new ProcessStartInfo("parec") { UseShellExecute = false };
        foreach (var argument in new[] { "-d", $"{Sink}.monitor", "--file-format=wav", "--rate=44100", "--channels=1", "--format=s16le", wavPath })
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in Environment)
        {
            start.Environment[name] = value;
        }

        _recorder = Process.Start(start) ?? throw new InvalidOperationException("The recorder did not start.");
        Thread.Sleep(500);
    }

    public void StopRecording()
    {
        if (_recorder is { HasExited: false } recorder)
        {
            // Interrupted, the recorder finishes the file's header as it leaves.
            Process.Start("kill", ["-INT", recorder.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])?.WaitForExit();
            recorder.WaitForExit(5000);
        }
    }

    public void Dispose()
    {
        StopRecording();
        _recorder?.Dispose();
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }

        _server.Dispose();
        _folder.Dispose();
    }
}
