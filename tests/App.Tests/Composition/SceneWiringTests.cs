using App.Composition;
using Engine;

namespace App.Tests.Composition;

public sealed class SceneWiringTests
{
    private static readonly string[] SceneList = [SceneNames.Loading, SceneNames.Map, SceneNames.Level, SceneNames.Versus];

    public static TheoryData<string> Scenes => [.. SceneList];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_reference_of_every_component_is_set_once_the_scene_is_built_and_running(string sceneName)
    {
        using var host = NewHost();
        var root = AppRoot.Create(host);
        Assert.True(host.Scenes.IsRegistered(sceneName));

        host.Scenes.LoadScene(sceneName);
        if (sceneName == SceneNames.Level)
        {
            root.PlayLevel(0);
            Assert.True(host.RunUntil(() => root.Level!.Controller.UserControlling, 60 * 20), "the level never became playable");
        }

        host.RunFrames(5);

        Assert.Empty(EmptyReferences(host));
    }

    [Fact]
    public void Every_scene_the_root_knows_is_covered()
    {
        using var host = NewHost();
        AppRoot.Create(host);

        Assert.Equal(SceneList.Order(), host.Scenes.RegisteredNames.Order());
    }

    [Fact]
    public void A_link_that_composition_forgets_is_reported_with_its_object_and_field()
    {
        using var host = NewHost();
        var scene = AppRoot.Create(host).OpenLevelScene();
        Assert.DoesNotContain(EmptyReferences(host), line => line.Contains("GameView.canonView", StringComparison.Ordinal));

        scene.Controller.canonView = null;

        Assert.Contains("Level Controller: GameView.canonView", EmptyReferences(host));
    }

    private static GameHost NewHost() =>
        TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });

    /// <summary>The game's own components: the engine's are built by the engine and checked by its tests.</summary>
    private static IReadOnlyList<string> EmptyReferences(GameHost host) =>
        ReferenceAudit.FindEmptyReferences(
            host.Scenes.LoadedScenes.Append(host.Scenes.PersistentScene).SelectMany(scene => scene.RootObjects),
            component => component.GetType().Assembly != typeof(Component).Assembly);
}
