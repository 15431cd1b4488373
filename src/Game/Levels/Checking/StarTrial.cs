namespace GameComponents.Levels.Checking;

/// <summary>
/// One measured game of a level at middle skill, kept beside the grids so that the checker can tell
/// how a level's star thresholds share out its wins: the level's file name, the fingerprint of the
/// record it was measured on, its maximum score, the seed, and how the game ended.
/// </summary>
public sealed record StarTrial(string Name, string Record, int MaxLevelScore, int Seed, bool Won, int Score);
