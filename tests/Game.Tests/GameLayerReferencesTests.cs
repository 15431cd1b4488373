using System.Text.Json;

namespace Game.Tests;

/// <summary>The game's tests build on the game layer alone; a test that needs the app, a tool or the window belongs in App.Tests.</summary>
public sealed class GameLayerReferencesTests
{
    private static readonly string[] GameLayer = ["Engine", "Game", "Game.Tests", "Packs"];

    [Fact]
    public void The_game_tests_reference_no_project_beyond_the_game_layer_and_no_raylib()
    {
        // What the build resolved, references of references included.
        using var dependencies = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Game.Tests.deps.json")));
        var libraries = dependencies.RootElement.GetProperty("libraries").EnumerateObject()
            .Select(library => (Name: library.Name.Split('/')[0], Type: library.Value.GetProperty("type").GetString()))
            .ToList();

        Assert.Equal(GameLayer, libraries.Where(library => library.Type == "project").Select(library => library.Name).Order(StringComparer.Ordinal));
        Assert.DoesNotContain(libraries, library => library.Name.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
