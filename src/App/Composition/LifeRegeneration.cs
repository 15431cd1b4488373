using App.Catalog;
using Engine;
using GameComponents.TimeIncreaseLifeProcess;

namespace App.Composition;

/// <summary>The lives come back over time in every scene, on the host's clock (a test's own, or the desktop's).</summary>
public static class LifeRegeneration
{
    public static TimeIncreaseLifeProcess Compose(GameHost host, GameVariables variables)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(variables);
        var process = host.Services.KeptComponent<TimeIncreaseLifeProcess>();
        process.clock = host.WallClock;
        process.timeIncreaseLifeRemain = variables.TimeIncreaseLifeRemain;
        process.maxTimeIncreaseLifeRemain = variables.MaxTimeIncreaseLifeRemain;
        process.currentLife = variables.CurrentLife;
        process.maxLife = variables.MaxLife;
        process.lastSecondPause = variables.LastSecondPause;

        // The process was enabled before it had its variables: the check that belongs to its start runs now.
        process.CheckAndProcessTime();
        return process;
    }
}
