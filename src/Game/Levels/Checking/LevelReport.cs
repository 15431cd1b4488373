namespace GameComponents.Levels.Checking;

/// <summary>What the checker found in one entry: problems fail the check, warnings only tell.</summary>
public sealed record LevelReport(string Name, IReadOnlyList<string> Problems)
{
    public IReadOnlyList<string> Warnings { get; init; } = [];
}
