using GameComponents.Levels.Authoring;

namespace GameComponents.Levels.Editor;

/// <summary>Every ball type the editor offers, under the letter the text grids write it with, in the grids' order.</summary>
public static class EditorPalette
{
    public static IReadOnlyList<(char Letter, string TypeId)> Entries { get; } =
        [.. LevelTextLegend.Defaults.Where(pair => pair.Value.Length == 1).Select(pair => (pair.Key, pair.Value[0]))];
}
