/*
 * Exercises scene loading through a test host: background loads held back from activation, objects
 * that outlive a scene change, and the unload notification. Every test registers builders under
 * short names, loads them through host.Scenes, then checks flags, lists and a shared journal.
 * BuildInSteps is the common builder, an iterator whose yields stand for load progress. Only the
 * background test has to run frames; the others read results straight after LoadScene.
 */
using System.Collections;
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    /// <summary>
    /// Yields the finished fraction after each object, so 4 steps give 0.25, 0.5, 0.75 and 1. Each
    /// Recorder writes to the caller's journal, which shows when objects wake.
    /// </summary>
    private static IEnumerator BuildInSteps(SceneBuildContext scene, List<string> journal, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            scene.CreateObject($"o{i}").AddComponent(new Recorder { Journal = journal, Tag = $"o{i}" });
            yield return (i + 1f) / steps;
        }
    }

    [Fact]
    public void Background_load_reports_progress_and_waits_for_activation()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        host.Scenes.Register("game", s => BuildInSteps(s, journal, 4));
        var old = host.CreateObject("old");

        var load = host.Scenes.LoadSceneAsync("game");
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        // Six frames for four steps: the last two show progress holding still while activation is
        // refused.
        for (var i = 0; i < 6; i++)
        {
            host.RunFrame(1 / 60f);
            progress.Add(load.Progress);
        }

        // Building fills the first 0.9 of the scale, so a yielded 0.25 reads 0.225; the rest comes
        // with activation.
        float[] expected = [0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f];
        Assert.Equal(expected, progress, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.False(load.IsDone);
        Assert.Empty(journal);

        load.AllowSceneActivation = true;
        host.RunFrame(1 / 60f);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Contains("o0.awake", journal);
        Assert.True(old.IsDestroyed);
        Assert.Same(load.Scene, host.Scenes.ActiveScene);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_additive_loads_keep_the_others()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        host.Scenes.Register("a", s => BuildInSteps(s, journal, 1));
        host.Scenes.Register("b", s => BuildInSteps(s, journal, 1));
        var keeper = host.CreateObject("keeper");
        host.Scenes.DontDestroyOnLoad(keeper);

        var a = host.Scenes.LoadScene("a");
        var b = host.Scenes.LoadScene("b", additive: true);
        Assert.Contains(a, host.Scenes.LoadedScenes);
        Assert.Contains(b, host.Scenes.LoadedScenes);

        host.Scenes.LoadScene("a");
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.ActiveInHierarchy);
        Assert.DoesNotContain(b, host.Scenes.LoadedScenes);

        host.Scenes.UnloadScene(host.Scenes.ActiveScene);
        Assert.NotNull(host.Scenes.ActiveScene);
    }

    [Fact]
    public void Unloaded_is_told_once_per_scene_after_its_objects_are_gone()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        host.Scenes.Register("a", s => BuildInSteps(s, journal, 1));
        host.Scenes.Register("b", s => BuildInSteps(s, journal, 1));
        var told = new List<(string Name, bool ObjectsGone)>();
        host.Scenes.SceneUnloaded += scene => told.Add((scene.Name, scene.RootObjects.Count == 0 && !scene.IsLoaded));

        var a = host.Scenes.LoadScene("a");
        // Drops anything reported while loading "a", so that only the later unloads are compared.
        told.Clear();
        var b = host.Scenes.LoadScene("b");
        host.Scenes.UnloadScene(b);
        // The persistent scene is expected to add no entry to the list.
        host.Scenes.UnloadScene(host.Scenes.PersistentScene);

        Assert.Equal([("a", true), ("b", true)], told);
        Assert.False(a.IsLoaded);
    }
}
