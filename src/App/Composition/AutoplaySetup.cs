using App.Autoplay;

namespace App.Composition;

/// <summary>How the bot plays when the level scene is composed with it.</summary>
/// <param name="LastLevelIndex">The bot stops going on after winning this level (counted from 0).</param>
/// <param name="ContinueByItself">After each result the bot goes on by itself (the window's autoplay).</param>
public sealed record AutoplaySetup(int LastLevelIndex, bool ContinueByItself)
{
    public BotSkill Skill { get; init; } = BotSkill.Sharp;

    /// <summary>Seeds the stray of the bot's release when its skill has one.</summary>
    public int AimSeed { get; init; }

    /// <summary>The bot plays the levels it is given and waits to be told which is next.</summary>
    public static AutoplaySetup Driven { get; } = new(int.MaxValue, ContinueByItself: false);
}
