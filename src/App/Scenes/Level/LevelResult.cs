namespace App.Scenes.Level;

/// <summary>How a level ended: won or lost, with its stars, score and the shots it took.</summary>
public sealed record LevelResult(int LevelIndex, bool Won, int Stars, int Score, int ShotsUsed);
