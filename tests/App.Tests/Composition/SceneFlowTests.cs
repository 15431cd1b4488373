/*
 * Checks that a scene can be collected as garbage once another has taken its place. OpenAndLeave
 * opens the first scene, keeps only weak references to it and moves on through the scene flow; the
 * test then looks at the root's shared channels, forces a collection and expects both references
 * to be dead. The channel checks come first because they name the culprit, while a live weak
 * reference only says that something holds on.
 */
using System.Runtime.CompilerServices;
using App.Composition;
using Engine;

namespace App.Tests.Composition;

/// <summary>Collects garbage to see what is still held, so it runs alone.</summary>
[Collection(SerialCollection.Name)]
public sealed class SceneFlowTests
{
    /// <summary>
    /// 1200 frames, so a move that never completes fails the test and does not hang it.
    /// </summary>
    private const int MaxFramesPerMove = 60 * 20;

    public static TheoryData<string, string> Moves => new()
    {
        { SceneNames.Level, SceneNames.Map },
        { SceneNames.Map, SceneNames.Level },
        { SceneNames.Versus, SceneNames.Map },
        { SceneNames.Editor, SceneNames.Map },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_scene_left_behind_is_held_by_nothing_of_the_run(string left, string next)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        var (gone, goneScene) = OpenAndLeave(host, root, left, next);

        Assert.Equal(next, host.Scenes.ActiveScene.Name);
        // The pattern matches only a channel that holds a destroyed object; an empty channel, or
        // one that points to a live object, passes.
        Assert.False(root.PopupEvent.PopupManager is { SceneObject.IsDestroyed: true }, "the popup channel still points into the scene left");
        Assert.False(root.GameViewInstance.Instance is { SceneObject.IsDestroyed: true }, "the level channel still points into the scene left");
        Assert.False(root.MapInstance.Instance is { SceneObject.IsDestroyed: true }, "the map channel still points into the scene left");
        // The second collection takes what finalizers still kept reachable during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive, $"the {left} scene is still held after the {next} scene took its place");
        Assert.False(goneScene.IsAlive, $"the objects of the {left} scene are still held after the {next} scene took its place");
    }

    /// <summary>Kept out of line, so that no local of the test holds the scene left.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Built, WeakReference Scene) OpenAndLeave(GameHost host, AppRoot root, string left, string next)
    {
        IBuiltScene built = left switch
        {
            SceneNames.Level => root.Flow.OpenLevelScene(),
            SceneNames.Versus => root.Flow.OpenVersusScene(),
            SceneNames.Editor => Open(host, SceneNames.Editor, () => root.Flow.Editor),
            _ => Open(host, SceneNames.Map, () => root.Flow.Map),
        };
        host.RunFrames(2);
        // Weak references let the caller ask about the scene later without keeping it alive.
        var gone = (new WeakReference(built), new WeakReference(built.Scene));
        if (next == SceneNames.Map)
        {
            root.Flow.ShowMap();
        }
        else
        {
            root.Flow.PlayLevel(0);
        }

        // The new scene can be active while the fader is still running, so both conditions are
        // needed before the move counts as over.
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == next && !root.Fader.Instance!.Fading, MaxFramesPerMove), $"the {next} scene never showed");
        host.RunFrames(2);
        return gone;
    }

    /// <summary>
    /// The flow's property is read through a delegate because it has to be evaluated after
    /// LoadScene, which must have filled it by the time it returns.
    /// </summary>
    private static IBuiltScene Open(GameHost host, string name, Func<IBuiltScene?> built)
    {
        host.Scenes.LoadScene(name);
        return built() ?? throw new InvalidOperationException($"The {name} scene was built without handing itself to the scene flow.");
    }
}
