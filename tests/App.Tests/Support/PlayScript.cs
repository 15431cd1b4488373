using System.Numerics;
using Engine;

namespace App.Tests.Support;

/// <summary>Input for whole-game runs: Enter on the level-start popup once it is up and the cover has lifted (a press during a fade does nothing), which plays the level.</summary>
internal static class PlayScript
{
    public const int PressPlayAt = 90;

    /// <summary>Frames from the Enter until the level is under way (the fade, the intro and the banner).</summary>
    public const int FramesToPlay = 130;

    public static InputScript PressPlay()
    {
        Assert.True(InputScript.TryParse([$"{PressPlayAt} key ENTER"], new Vector2(540, 960), out var script, out var error), error);
        return script;
    }
}
