using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>A game process started by a test: its output is gathered as it runs; disposing it ends it if it still runs.</summary>
internal sealed class RunningApp : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _error;

    public RunningApp(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        _error = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the game to end by itself; one still running after <paramref name="timeout"/> is ended and the test fails.</summary>
    public AppRun Finish(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException("The game did not finish in time.");
        }

        _process.WaitForExit();
        return new AppRun(_process.ExitCode, _output.Result, _error.Result);
    }

    /// <summary>Ends the game at once, as a crash or a pulled plug would.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
