namespace Engine;

/// <summary>
/// One of the XDG base directories a desktop program keeps its files under: the variable that names it,
/// and where it is in the home folder when that variable is unset (or, as XDG says, not absolute).
/// </summary>
public sealed record XdgBaseDirectory(string Variable, string UnderHome, string Holds)
{
    /// <summary>What the player would lose: progress and what the game made for them.</summary>
    public static XdgBaseDirectory Data { get; } = new("XDG_DATA_HOME", Path.Combine(".local", "share"), "progress");

    /// <summary>What the player chose.</summary>
    public static XdgBaseDirectory Config { get; } = new("XDG_CONFIG_HOME", ".config", "settings");

    /// <summary>What the game recorded of its runs: logs and records that may go without harm.</summary>
    public static XdgBaseDirectory State { get; } = new("XDG_STATE_HOME", Path.Combine(".local", "state"), "logs and records");
}
