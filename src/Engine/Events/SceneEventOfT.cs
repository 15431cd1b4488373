/*
 * Holds one-argument callbacks in a list and passes each the same value on Invoke. A callback
 * added twice runs twice, and an exception from one stops those after it.
 */
namespace Engine;

/// <summary>Callbacks with one argument bound by scene composition, called in the order they were added.</summary>
public sealed class SceneEvent<T> : ISceneEvent
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var count = _listeners.Count;
        if (count == 0)
        {
            return;
        }

        if (count == 1)
        {
            _listeners[0](value);
            return;
        }

        // Iterates over a copy, so a listener may add or remove listeners; that takes effect from
        // the next call.
        foreach (var listener in _listeners.ToArray())
        {
            listener(value);
        }
    }
}
