using System.Collections.Concurrent;
using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>
/// The built game running as its own process while a test watches its output and sends it signals:
/// an end asked for politely (SIGTERM, SIGHUP, SIGINT) or a kill that no program can answer.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private readonly StringWriterGate _error = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                _lines.Add(text);
            }
        };
        _process.ErrorDataReceived += (_, line) => _error.Append(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The process started: the game itself, or the virtual display's wrapper around it.</summary>
    public int Id => _process.Id;

    public string Error => _error.Text;

    public bool HasExited => _process.HasExited;

    public static GameProcess Start(IEnumerable<string> args, bool underVirtualDisplay = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = AppProcess.StartInfo(args, underVirtualDisplay, environment);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.StandardInput.Close();
        return new GameProcess(process);
    }

    /// <summary>The first line of standard output that matches, or null when none came in time.</summary>
    public string? WaitForLine(Func<string, bool> match, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < timeout)
        {
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(50)) && match(line))
            {
                return line;
            }
        }

        return null;
    }

    /// <summary>Sends a signal by name (TERM, HUP, INT, KILL) to <paramref name="pid"/>, the game's own process by default.</summary>
    public void Signal(string name, int? pid = null)
    {
        // A process that has ended may have handed its number to another one by now.
        if (_process.HasExited)
        {
            return;
        }

        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", name, (pid ?? Id).ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
    }

    /// <summary>The exit code, or null when the process did not end in time.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return null;
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
        _lines.Dispose();
    }

    /// <summary>Standard error as it comes, read from the reader's thread and the test's.</summary>
    private sealed class StringWriterGate
    {
        private readonly System.Text.StringBuilder _text = new();

        public string Text
        {
            get
            {
                lock (_text)
                {
                    return _text.ToString();
                }
            }
        }

        public void Append(string? line)
        {
            if (line is null)
            {
                return;
            }

            lock (_text)
            {
                _text.AppendLine(line);
            }
        }
    }
}
