using App.Composition;
using App.Scenes.Level;
using Engine;
using Packs.UiKitPack;

namespace App.Tests.Composition;

public sealed class SceneWiringTests
{
    private static readonly string[] SceneList = [SceneNames.Loading, SceneNames.Map, SceneNames.Level, SceneNames.Editor, SceneNames.Versus];

    /// <summary>
    /// What a scene leaves unbound on purpose, beyond what the components mark: the map builds the
    /// level's end popups too, and no level goes on there after a revive.
    /// </summary>
    private static readonly Dictionary<string, string[]> UnboundOnPurpose = new()
    {
        [SceneNames.Map] = ["Popups/Revive: PopupRevive.onRevived"],
    };

    /// <summary>
    /// The level's events that a versus board leaves unheard: it keeps no score and no level icon,
    /// has no power meter and no end-of-level popups, its launcher never runs out, and a round is
    /// lost at the lose line, not by the level controller.
    /// </summary>
    private static readonly string[] UnboundOnAVersusBoard =
    [
        "Board Effects: BallDestroyEffect.onStartDestroyGroup",
        "Board Effects: BallDropEffect.onBallDropped",
        "Bonus Flights: BonusBallFlightView.onBallBurst",
        "Launcher: CanonView.onBallPushUp",
        "Launcher: CanonView.onBeforePopAllBall",
        "Launcher: CanonView.onDonePopAllBall",
        "Level Controller: GameView.onGeneratedLevel",
        "Level Controller: GameView.onLoosedAndAskRevive",
        "Level Controller: GameView.onLoosedImmediately",
        "template BallLevel (from Board: BallStoreView.levelTemplate): BallLevel.ballLevelConfig (BallLevelConfig).actionSetSpriteIcon",
    ];

    public static TheoryData<string> Scenes => [.. SceneList];

    public static TheoryData<string> ForgottenBindings => ["Watch", "onBallPushUp", "AddBonus", "ResetBonus"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_reference_is_set_and_every_event_and_button_is_heard_once_the_scene_is_built_and_running(string sceneName)
    {
        using var host = NewHost();
        var root = AppRoot.Create(host);
        Assert.True(host.Scenes.IsRegistered(sceneName));

        host.Scenes.LoadScene(sceneName);
        if (sceneName == SceneNames.Level)
        {
            root.Flow.PlayLevel(0);
            Assert.True(host.RunUntil(() => root.Flow.Level!.Controller.UserControlling, 60 * 20), "the level never became playable");
        }

        host.RunFrames(5);

        Assert.Empty(EmptyReferences(host));
        var unbound = UnboundEvents(host);
        var expected = UnboundOnPurpose.GetValueOrDefault(sceneName, []);
        Assert.True(unbound.Order().SequenceEqual(expected.Order()), Differences(unbound, expected));
        foreach (var board in sceneName == SceneNames.Versus ? root.Flow.Versus!.Boards : [])
        {
            var onBoard = UnboundEvents(board.Host);
            Assert.True(onBoard.Order().SequenceEqual(UnboundOnAVersusBoard.Order()), Differences(onBoard, UnboundOnAVersusBoard));
        }
    }

    [Fact]
    public void Every_scene_the_root_knows_is_covered()
    {
        using var host = NewHost();
        AppRoot.Create(host);

        // Sorted on both sides because order does not matter. A scene that is registered but
        // missing from SceneList fails here and so cannot escape the audit.
        Assert.Equal(SceneList.Order(), host.Scenes.RegisteredNames.Order());
    }

    [Fact]
    public void A_link_that_composition_forgets_is_reported_with_its_object_and_field()
    {
        using var host = NewHost();
        var scene = AppRoot.Create(host).Flow.OpenLevelScene();
        Assert.DoesNotContain(EmptyReferences(host), line => line.Contains("GameView.canonView", StringComparison.Ordinal));

        scene.Controller.canonView = null;

        Assert.Contains("Level Controller: GameView.canonView", EmptyReferences(host));
    }

    /// <summary>Bindings that were once missing while every test passed: a button that did nothing, a score without its bonus.</summary>
    [Theory]
    [MemberData(nameof(ForgottenBindings))]
    public void A_binding_that_composition_forgets_is_reported_with_its_object_and_event(string forgotten)
    {
        using var host = NewHost();
        var scene = AppRoot.Create(host).Flow.OpenLevelScene();
        var chain = scene.Scoring!.Chain;
        var (unbind, line) = forgotten switch
        {
            "Watch" => ((Action)ReviveWatch(scene).OnClick.RemoveAllListeners, "Popups/Revive/Content/Panel/Watch: UiButton.OnClick"),
            "onBallPushUp" => (scene.Launcher.onBallPushUp.RemoveAllListeners, "Launcher: CanonView.onBallPushUp"),
            "AddBonus" => (chain.onShotRemovedBalls.RemoveAllListeners, "Level Scoring: ShotChainHelper.onShotRemovedBalls"),
            "ResetBonus" => (chain.onShotRemovedNothing.RemoveAllListeners, "Level Scoring: ShotChainHelper.onShotRemovedNothing"),
            _ => throw new ArgumentOutOfRangeException(nameof(forgotten)),
        };
        Assert.Empty(UnboundEvents(host));

        unbind();

        Assert.Equal([line], UnboundEvents(host));
    }

    private static UiButton ReviveWatch(LevelScene scene) =>
        scene.Popups!.Revive.SceneObject.GetComponent<KitWindow>()!.focus!.buttons.Single(button => button.Name == "Watch").button!;

    private static string Differences(IReadOnlyList<string> unbound, IReadOnlyList<string> expected) =>
        string.Concat(unbound.Except(expected).Select(line => "\nUnbound: " + line).Concat(expected.Except(unbound).Select(line => "\nBound, though expected unbound: " + line)));

    private static GameHost NewHost() =>
        TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });

    private static IEnumerable<SceneObject> Roots(GameHost host) =>
        host.Scenes.LoadedScenes.Append(host.Scenes.PersistentScene).SelectMany(scene => scene.RootObjects);

    /// <summary>The game's own components: the engine's are built by the engine and checked by its tests.</summary>
    private static IReadOnlyList<string> EmptyReferences(GameHost host) =>
        ReferenceAudit.FindEmptyReferences(Roots(host), component => component.GetType().Assembly != typeof(Component).Assembly);

    private static IReadOnlyList<string> UnboundEvents(GameHost host) => EventAudit.FindUnboundEvents(Roots(host));
}
