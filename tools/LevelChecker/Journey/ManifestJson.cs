using System.Text.Json;

namespace LevelChecker.Journey;

/// <summary>The manifest as the level tools write it: one file name per line.</summary>
public static class ManifestJson
{
    public static JsonSerializerOptions Options { get; } = new() { WriteIndented = true };
}
