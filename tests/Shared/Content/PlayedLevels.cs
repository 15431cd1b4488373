using GameComponents.Levels.Fairness;

namespace Tests.Shared.Content;

/// <summary>Levels as the bot played them, made up for the fairness figures and their pictures.</summary>
internal static class PlayedLevels
{
    public static LevelTrial Trial(int seed, bool won, int stars, int score = 500) =>
        new(seed, won, stars, score, 10, won ? 5 : 0, 20, 0);

    /// <summary>The first <paramref name="wins"/> of the games are won.</summary>
    public static LevelTrial[] Games(int games, int wins, int stars) =>
        [.. Enumerable.Range(1, games).Select(seed => Trial(seed, seed <= wins, stars))];

    public static LevelFairness Level(int number, IReadOnlyList<LevelTrial> trials, IReadOnlyList<string>? errors = null, string skill = "middle") =>
        new(number, $"level_{number:000}", skill, trials, TimeSpan.Zero, errors ?? []);
}
