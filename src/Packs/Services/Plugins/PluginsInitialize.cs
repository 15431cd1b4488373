using System.Collections;
using Engine;

namespace Packs.Plugins;

/// <summary>
/// Starts the app's services one step after another from its first activation: each step's events,
/// then (a frame later) its objects as children of this one, then a wait for its flag or its time-out.
/// Kept across scene loads; it owns the objects its steps created.
/// </summary>
public sealed class PluginsInitialize : Component
{
    public readonly List<InitData> data = [];

    /// <summary>True once every step has run.</summary>
    public bool Done { get; private set; }

    public float GetTime() => Host.Time.RealtimeSinceStartup;

    public IEnumerator IeInit()
    {
        foreach (var item in data)
        {
            yield return IeInit(item);
        }

        Done = true;
        Host.Log.Info("Initialize done!");
    }

    public IEnumerator IeInit(InitData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var start = GetTime();
        foreach (var action in item.actionInit)
        {
            action?.Invoke();
        }

        yield return null;
        foreach (var template in item.templates)
        {
            Host.Instantiate(template, Transform);
        }

        yield return new WaitUntil(() => item.doneFlag is { Value: true } || GetTime() - start > item.timeOut);
        yield return null;
        yield return null;
    }

    // Start, not enable: composition fills the steps after adding the component.
    protected override void Start()
    {
        if (Transform.Parent is null && SceneObject.Scene != Host.Scenes.PersistentScene)
        {
            Host.Scenes.DontDestroyOnLoad(SceneObject);
        }

        StartRoutine(IeInit());
    }
}
