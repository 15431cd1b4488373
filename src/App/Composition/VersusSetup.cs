using App.Autoplay;

namespace App.Composition;

/// <summary>How a versus match is played: who sits at each board, the seed both boards start from and the bot's skill.</summary>
public sealed record VersusSetup(VersusSeat First, VersusSeat Second)
{
    public int Seed { get; init; } = 1;

    public BotSkill BotSkill { get; init; } = BotSkill.Middle;

    /// <summary>Frames every input waits before it counts; none between players at one machine.</summary>
    public int InputDelay { get; init; }

    /// <summary>Where a networked match is played; none for a match at this machine.</summary>
    public VersusNetwork? Network { get; init; }

    /// <summary>The board played at this machine in a networked match, or by the bot: the host's is the first.</summary>
    public static VersusSetup Networked(VersusNetwork network, VersusSeat here) =>
        (network.Hosts ? new VersusSetup(here, VersusSeat.Remote) : new VersusSetup(VersusSeat.Remote, here)) with { Network = network };

    /// <summary>Two people at one keyboard: A, D, W, S against the arrows.</summary>
    public static VersusSetup TwoPlayers { get; } = new(VersusSeat.Keys, VersusSeat.Keys);

    public static VersusSetup AgainstBot { get; } = new(VersusSeat.Keys, VersusSeat.Bot);

    /// <summary>Two bots, for tests and for the window's autoplay.</summary>
    public static VersusSetup Bots { get; } = new(VersusSeat.Bot, VersusSeat.Bot);

    /// <summary>One person at this machine plays both keys' sets, as in a level.</summary>
    public bool OnePersonHere => (First == VersusSeat.Keys) != (Second == VersusSeat.Keys);
}
