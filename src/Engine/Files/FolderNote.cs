namespace Engine;

/// <summary>What was found or done to the game's folders before its log could be written, to be logged once it can.</summary>
public readonly record struct FolderNote(LogLevel Level, string Message);
