using App.Tests.Support;

namespace App.Tests.Window;

/// <summary>
/// Two runs of the window probe on level 1: one window grown to the large size after a second of play, one
/// opened at it. Both run on a virtual display tall enough for the large size where one can be had.
/// </summary>
public sealed class WindowGrowProbeRun : IDisposable
{
    private const string TallScreen = "1024x1600x24";

    private readonly TemporaryFolder _folder = new();
    private readonly Lazy<string> _failure;

    public WindowGrowProbeRun() => _failure = new Lazy<string>(() => RunProbe("grow") + RunProbe("large"));

    /// <summary>Runs the probes the first time it is asked for and gives the path of one of their pictures.</summary>
    public string Picture(string name)
    {
        Assert.True(_failure.Value.Length == 0, _failure.Value);
        return _folder.File(name);
    }

    public void Dispose()
    {
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    private string RunProbe(string mode)
    {
        var virtualDisplay = Displays.CanStartVirtualDisplay;
        Assert.True(virtualDisplay || Displays.Find() != DisplayAccess.None, Displays.NoneMessage);
        var run = AppProcess.Run([_folder.Path, mode], underVirtualDisplay: virtualDisplay, timeout: TimeSpan.FromMinutes(3), program: AppProcess.WindowProbeDll, virtualScreen: TallScreen);
        return run.ExitCode == 0 ? string.Empty : $"The {mode} probe ended with exit code {run.ExitCode}: {run.Error} ";
    }
}
