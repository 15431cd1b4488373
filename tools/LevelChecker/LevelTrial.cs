using App.Scenes.Level;

namespace LevelChecker;

/// <summary>One game of a level: its seed, how it ended, the seconds of play it took and the level's maximum score.</summary>
public sealed record LevelTrial(int Seed, LevelResult Result, double PlaySeconds, int MaxLevelScore = 0);
