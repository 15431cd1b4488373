using System.Text.Json.Serialization;

namespace GameComponents.Levels;

/// <summary>The manifest's JSON shape, read by generated code so the game needs no reflection to read it.</summary>
[JsonSerializable(typeof(string?[]))]
internal sealed partial class LevelManifestJson : JsonSerializerContext;
