/*
 * Starts the game as a child dotnet process and lets a caller wait for its exit or for a text in
 * its output, send it a signal and read what it wrote. Start launches the process, and the
 * constructor hooks both output streams, whose lines arrive on other threads and pass through
 * Append into two builders. Output and Error copy those builders out through Read under the same
 * lock. RunToEnd does the whole round in one call, and disposing kills a game that still runs.
 */
using System.Diagnostics;
using System.Globalization;

namespace Fuzz.Files;

/// <summary>The built game beside this tool, run as its own process on a data folder.</summary>
internal sealed class GameRun : IDisposable
{
    private readonly Process _process;
    private readonly System.Text.StringBuilder _output = new();
    private readonly System.Text.StringBuilder _error = new();

    private GameRun(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, line) => Append(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Append(_error, line.Data);
        // Both handlers are attached before reading begins, so no early line is lost. Both streams
        // must be drained, or a full pipe would block the game.
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The game that <c>FUZZ_GAME</c> names (e.g. an older build, to see these cases fail), else the one beside this tool.</summary>
    public static string GameDll => Environment.GetEnvironmentVariable("FUZZ_GAME") is { Length: > 0 } named ? named : Path.Combine(AppContext.BaseDirectory, "BubbleVoyage.dll");

    public int Id => _process.Id;

    public string Output => Read(_output);

    public string Error => Read(_error);

    public static GameRun Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
        start.ArgumentList.Add(GameDll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove("BUBBLE_VOYAGE_DATA_DIR");
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        // Closing the input at once gives the game end of input, so a read there does not wait for
        // ever.
        process.StandardInput.Close();
        return new GameRun(process);
    }

    /// <summary>Runs the game to its end; null for the exit code when it did not end in time (it is then killed).</summary>
    public static (int? ExitCode, string Error) RunToEnd(TimeSpan limit, params string[] args)
    {
        using var run = Start(args);
        // The tuple is evaluated left to right, so the error text is read after the game has
        // ended.
        return (run.WaitForExit(limit), run.Error);
    }

    public int? WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            return null;
        }

        // The timed wait can return before the last redirected lines are handled; the wait without
        // a limit also waits for the streams to end.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public bool WaitForOutput(string text, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit && !_process.HasExited)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(5);
        }

        // A last look catches text that arrived after the loop's final check, such as a line
        // printed just before the game exited.
        return Output.Contains(text, StringComparison.Ordinal);
    }

    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", name, Id.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        // This waits for the kill command to finish, not for the game to react to the signal.
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private static void Append(System.Text.StringBuilder text, string? line)
    {
        // The process reports the end of a stream as a null line.
        if (line is null)
        {
            return;
        }

        lock (text)
        {
            text.AppendLine(line);
        }
    }

    private static string Read(System.Text.StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }
}
