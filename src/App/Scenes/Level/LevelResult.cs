namespace App.Scenes.Level;

/// <summary>How a level ended: won or lost, with its stars, score, the shots it took and the balls still left to shoot on a win.</summary>
public sealed record LevelResult(int LevelIndex, bool Won, int Stars, int Score, int ShotsUsed, int BallsLeft = 0);
