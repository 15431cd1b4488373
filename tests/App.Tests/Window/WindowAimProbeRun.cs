namespace App.Tests.Window;

/// <summary>The window probe holding the pointer on a level's field: the aim with its landing preview.</summary>
public sealed class WindowAimProbeRun : WindowProbeRun
{
    public WindowAimProbeRun()
        : base(["aim"])
    {
    }
}
