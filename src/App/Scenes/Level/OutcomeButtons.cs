namespace App.Scenes.Level;

/// <summary>Which buttons the end-of-level message offers.</summary>
public enum OutcomeButtons
{
    NextAndReplay,
    ReplayWithNextOff,
    ReplayOnly,
}
