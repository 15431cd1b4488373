using App.Scenes.Level;
using GameComponents.Levels;

namespace App.Composition;

/// <summary>A level played from its record (made, imported, a file or the daily one) and who hears how it ended.</summary>
/// <param name="Record">The level, checked already.</param>
/// <param name="Name">How the result line and the log name it.</param>
/// <param name="Ended">Runs once when the level ends, in the level scene.</param>
public sealed record OutsidePlay(BallLevelDataFormat Record, string Name, Action<LevelResult> Ended);
