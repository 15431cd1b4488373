namespace App.Autoplay;

/// <summary>How well the bot plays: how many directions it tries in its fan, and how far its release may stray.</summary>
/// <param name="Directions">Directions tried across the fan, at least two.</param>
/// <param name="AimErrorDegrees">The release strays by up to this many degrees either way, at random.</param>
public sealed record BotSkill(int Directions, float AimErrorDegrees)
{
    /// <summary>The bot's own play: a fine fan and a steady hand.</summary>
    public static BotSkill Sharp { get; } = new(ShotPlanner.FanSize, 0f);

    /// <summary>A decent human: a coarser look at the board and a slightly shaky release. Levels are measured with it.</summary>
    public static BotSkill Middle { get; } = new(25, 1.5f);

    /// <summary>A decent look at the board with the beginner's shaky release: every level must be won often at it too.</summary>
    public static BotSkill Shaky { get; } = new(25, 3f);

    /// <summary>A beginner: a rough look at the board and a release that often strays.</summary>
    public static BotSkill Weak { get; } = new(13, 3f);

    /// <summary>The skills the level tools know by name, weakest first.</summary>
    public static IReadOnlyList<(string Name, BotSkill Skill)> Named { get; } = [("weak", Weak), ("shaky", Shaky), ("middle", Middle), ("sharp", Sharp)];

    /// <summary>The skill of that name ("weak", "shaky", "middle" or "sharp"); false for any other name.</summary>
    public static bool TryFind(string name, out BotSkill skill)
    {
        foreach (var (known, value) in Named)
        {
            if (string.Equals(known, name, StringComparison.Ordinal))
            {
                skill = value;
                return true;
            }
        }

        skill = Middle;
        return false;
    }
}
