namespace App.Composition;

/// <summary>Who plays a board of a versus match.</summary>
public enum VersusSeat
{
    /// <summary>A person at this machine's keys and pads.</summary>
    Keys,

    /// <summary>The bot, at the match's skill.</summary>
    Bot,

    /// <summary>Whoever plays at the other machine of a networked match.</summary>
    Remote,
}
