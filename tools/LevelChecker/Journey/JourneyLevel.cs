using GameComponents.Levels.Authoring.Design;

namespace LevelChecker.Journey;

/// <summary>One planned level of the journey: its number (counted from 1), its title and what it is to be.</summary>
public sealed record JourneyLevel(int Number, string Title, LevelDesignPlan Plan)
{
    /// <summary>The level brings in a special ball: the weak bot must win it often.</summary>
    public bool Intro { get; init; }

    public bool Boss { get; init; }

    public bool Rest { get; init; }

    /// <summary>Several screens of rows that scroll down as they are cleared.</summary>
    public bool Tall => Plan.Rows > TallRows;

    public const int TallRows = 20;
}
