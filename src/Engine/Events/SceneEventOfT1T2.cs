/*
 * Holds two-argument callbacks in a list and runs them in turn on the caller's thread, each with
 * the same pair of values.
 */
namespace Engine;

/// <summary>Callbacks with two arguments bound by scene composition, called in the order they were added.</summary>
public sealed class SceneEvent<T1, T2> : ISceneEvent
{
    private readonly List<Action<T1, T2>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T1, T2> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T1, T2> listener)
    {
        // Takes out the latest of equal entries, so a callback added twice stays bound once; an
        // unknown one is ignored.
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T1 first, T2 second)
    {
        var count = _listeners.Count;
        if (count == 0)
        {
            return;
        }

        // A lone listener is called directly, which spares the array copy made below.
        if (count == 1)
        {
            _listeners[0](first, second);
            return;
        }

        foreach (var listener in _listeners.ToArray())
        {
            listener(first, second);
        }
    }
}
