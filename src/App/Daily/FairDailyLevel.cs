using App.Autoplay;
using GameComponents.Levels;

namespace App.Daily;

/// <summary>A date's level as offered: the generator's attempt the bot found fair, its record and the bot's figures.</summary>
public sealed record FairDailyLevel(DateOnly Date, int Attempt, BallLevelDataFormat Record, ProofResult Proof);
