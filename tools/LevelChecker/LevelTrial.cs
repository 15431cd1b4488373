using App.Scenes.Level;

namespace LevelChecker;

/// <summary>One game of a level: its seed, how it ended and the seconds of play it took.</summary>
public sealed record LevelTrial(int Seed, LevelResult Result, double PlaySeconds);
