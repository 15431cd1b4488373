using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>The findings of one check, in the order they were found.</summary>
public sealed class LevelFindings
{
    private readonly List<LevelFinding> _findings = [];

    public int Count => _findings.Count;

    public IReadOnlyList<LevelFinding> All => _findings;

    public void Add(string message) => _findings.Add(new LevelFinding(message, null));

    public void Add(string message, GridPosition cell) => _findings.Add(new LevelFinding(message, cell));
}
