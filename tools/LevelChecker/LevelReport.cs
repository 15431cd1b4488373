/*
 * Pairs a checked key with its problems; an empty list means passed.
 */
namespace LevelChecker;

public sealed record LevelReport(string Name, IReadOnlyList<string> Problems);
