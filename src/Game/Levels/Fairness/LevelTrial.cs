namespace GameComponents.Levels.Fairness;

/// <summary>
/// One game of a level played by the bot: its seed, how it ended (won, stars, score, shots, balls
/// left to shoot on a win), the seconds of play it took and the level's maximum score, which its
/// star thresholds are shares of.
/// </summary>
public sealed record LevelTrial(int Seed, bool Won, int Stars, int Score, int ShotsUsed, int BallsLeft, double PlaySeconds, int MaxLevelScore);
