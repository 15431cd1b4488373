using System.Collections;

namespace Engine;

/// <summary>
/// Scenes of one host. A scene is made by a registered builder: an enumerator that creates the
/// scene's objects step by step and may yield its progress as a float in [0, 1].
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Func<SceneBuildContext, IEnumerator>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _scenes = [];
    private readonly List<SceneLoadOperation> _loads = [];

    internal SceneManager(GameHost host)
    {
        _host = host;
        ActiveScene = new Scene(host, "Untitled", isLoaded: true);
        // Kept out of _scenes, so replacing the loaded scenes leaves its objects alone.
        PersistentScene = new Scene(host, "DontDestroyOnLoad", isLoaded: true);
        _scenes.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _scenes;

    /// <summary>Raised once a scene's objects are destroyed, so what pointed into it can let go.</summary>
    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Func<SceneBuildContext, IEnumerator> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Builds and activates a scene now, replacing the others unless additive.</summary>
    public Scene LoadScene(string name, bool additive = false)
    {
        var operation = LoadSceneAsync(name, additive);
        // Taken off the queue before building, so StepLoads cannot step or complete it a second
        // time. AllowSceneActivation plays no part on this path.
        _loads.Remove(operation);
        while (!operation.StepBuild())
        {
        }

        Complete(operation);
        return operation.Scene;
    }

    public SceneLoadOperation LoadSceneAsync(string name, bool additive = false)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        var scene = new Scene(_host, name, isLoaded: false);
        var operation = new SceneLoadOperation(scene, builder(new SceneBuildContext(scene)), additive);
        _loads.Add(operation);
        return operation;
    }

    public void SetActiveScene(Scene scene) => ActiveScene = scene;

    public void UnloadScene(Scene scene)
    {
        if (scene == PersistentScene)
        {
            return;
        }

        _scenes.Remove(scene);
        scene.DestroyAll();
        SceneUnloaded?.Invoke(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _scenes.Count > 0 ? _scenes[^1] : new Scene(_host, "Untitled", isLoaded: true);
            if (!_scenes.Contains(ActiveScene))
            {
                _scenes.Add(ActiveScene);
            }
        }
    }

    /// <summary>A new <typeparamref name="T"/> on an object named after it, kept across scene loads.</summary>
    public T CreateKept<T>()
        where T : Component, new() =>
        PersistentScene.CreateObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Moves a root object (and what is below it) into the scene that survives loads.</summary>
    public void DontDestroyOnLoad(SceneObject root)
    {
        if (root.Transform.Parent is not null)
        {
            _host.Log.Warning("DontDestroyOnLoad only works for root objects.", root);
            return;
        }

        root.DetachFromParentOrScene();
        root.AttachAsRoot(PersistentScene);
    }

    internal void StepLoads()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var operation = _loads[i];
            // A built operation returns true on each further call, so one whose activation is held
            // back waits in the queue until it is allowed.
            if (operation.StepBuild() && operation.AllowSceneActivation)
            {
                // Removed before Complete, whose handlers may queue more loads. Stepping the index
                // back keeps the load that moved into this slot from being skipped.
                _loads.RemoveAt(i);
                i--;
                Complete(operation);
            }
        }
    }

    internal void UnloadAll()
    {
        foreach (var scene in _scenes.ToArray())
        {
            scene.DestroyAll();
        }

        PersistentScene.DestroyAll();
        _scenes.Clear();
    }

    private void Complete(SceneLoadOperation operation)
    {
        if (!operation.Additive)
        {
            // Iterates over a copy, because each unload removes its scene from _scenes.
            foreach (var old in _scenes.ToArray())
            {
                UnloadSceneKeepingActive(old);
            }
        }

        _scenes.Add(operation.Scene);
        if (!operation.Additive)
        {
            ActiveScene = operation.Scene;
        }

        // Comes after the scene is listed and made active, so objects going live find it in place;
        // Completed handlers run last.
        operation.Scene.Activate();
        operation.MarkDone();
    }

    private void UnloadSceneKeepingActive(Scene scene)
    {
        _scenes.Remove(scene);
        scene.DestroyAll();
        SceneUnloaded?.Invoke(scene);
    }
}
