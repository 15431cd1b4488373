namespace App.Tests.Window;

/// <summary>A second of level 1 in the window as the game plays it, sprite pixels let go after upload.</summary>
public sealed class WindowMemoryProbeRun : WindowProbeRun
{
    public WindowMemoryProbeRun()
        : base(["memory"])
    {
    }
}
