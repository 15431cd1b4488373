namespace Engine;

public readonly record struct LogEntry(LogLevel Level, string Message, object? Context, int Frame);
