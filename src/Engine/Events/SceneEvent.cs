namespace Engine;

/// <summary>Callbacks bound by scene composition, called in the order they were added.</summary>
public sealed class SceneEvent : ISceneEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Listeners added or removed during the call take effect from the next call.
        var count = _listeners.Count;
        if (count == 0)
        {
            return;
        }

        var snapshot = count == 1 ? null : _listeners.ToArray();
        if (snapshot is null)
        {
            _listeners[0]();
            return;
        }

        foreach (var listener in snapshot)
        {
            listener();
        }
    }
}
