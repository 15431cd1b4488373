using App.Catalog;
using Engine;
using GameComponents.TimeIncreaseLifeProcess;

namespace App.Composition;

/// <summary>
/// The lives come back over time in every scene, on the host's clock (a test's own, or the desktop's).
/// The most lives and the interval are the game's own: whatever a data file says of them is replaced.
/// </summary>
public static class LifeRegeneration
{
    public static TimeIncreaseLifeProcess Compose(GameHost host, GameVariables variables)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(variables);
        var process = host.Scenes.CreateKept<TimeIncreaseLifeProcess>();
        process.clock = host.WallClock;
        process.timeIncreaseLifeRemain = variables.TimeIncreaseLifeRemain;
        process.maxTimeIncreaseLifeRemain = variables.MaxTimeIncreaseLifeRemain;
        process.currentLife = variables.CurrentLife;
        process.maxLife = variables.MaxLife;
        process.lastSecondPause = variables.LastSecondPause;
        variables.MaxLife.Value = GameVariables.MaxLives;
        variables.MaxTimeIncreaseLifeRemain.Value = GameVariables.LifeRegenerationSeconds;

        // The process was enabled before it had its variables: the check that belongs to its start runs now.
        process.CheckAndProcessTime();
        return process;
    }
}
