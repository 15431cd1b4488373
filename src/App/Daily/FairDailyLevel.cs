using GameComponents.Levels;
using GameComponents.Levels.Fairness;

namespace App.Daily;

/// <summary>A date's level as offered: the generator's attempt the bot found fair, its record and the bot's figures.</summary>
public sealed record FairDailyLevel(DateOnly Date, int Attempt, BallLevelDataFormat Record, FairnessSummary Proof);
