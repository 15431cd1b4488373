using App.Catalog;
using Engine;

namespace App.Composition;

/// <summary>
/// What the player must not lose is saved in the frame it changes, not only on the minute's timer:
/// the hearts, the switches and every preference; the level scene adds the end of each level.
/// </summary>
public static class ProgressSaving
{
    public static void Compose(GameHost host, GameVariables variables)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(variables);
        variables.CurrentLife.OnDataChanged += _ => host.RequestSave();
        foreach (var setting in new[] { variables.MusicOn, variables.SoundOn, variables.VibrationOn })
        {
            setting.OnDataChanged += _ => host.RequestSave();
        }

        host.Preferences.Changed += () => host.RequestSave();
    }
}
