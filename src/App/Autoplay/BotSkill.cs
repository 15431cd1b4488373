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

    /// <summary>A beginner: a rough look at the board and an unsteady release.</summary>
    public static BotSkill Easy { get; } = new(9, 6f);

    /// <summary>The skills a player can choose for a versus bot, easiest first.</summary>
    public static IReadOnlyList<BotSkill> Choices { get; } = [Easy, Middle, Sharp];
}
