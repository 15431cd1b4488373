using App.Tests.Support;

namespace App.Tests.Window;

/// <summary>One run of the window probe, shared by the tests that read its pictures.</summary>
public class WindowProbeRun : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly Lazy<(int ExitCode, string Error)> _run;

    public WindowProbeRun()
        : this([])
    {
    }

    /// <param name="mode">What the probe plays, after the folder it writes into.</param>
    protected WindowProbeRun(string[] mode)
    {
        _run = new Lazy<(int, string)>(() =>
        {
            var access = Displays.Find();
            Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
            var run = AppProcess.Run([_folder.Path, .. mode], underVirtualDisplay: access == DisplayAccess.VirtualDisplay, timeout: TimeSpan.FromMinutes(3), program: AppProcess.WindowProbeDll);
            return (run.ExitCode, run.Error);
        });
    }

    /// <summary>Runs the probe the first time it is asked for and gives the path of one of its pictures.</summary>
    public string Picture(string name)
    {
        var (exitCode, error) = _run.Value;
        Assert.True(exitCode == 0, $"Exit code {exitCode}: {error}");
        return _folder.File(name);
    }

    public void Dispose()
    {
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
