/*
 * Drives the component callbacks of one host: activation runs Awake and OnEnable at once and puts
 * the component on the lists its type needs, which the Run methods then walk. Start waits in a
 * queue that RunStarts drains, and updates skip a component until it has started, so RunStarts
 * must precede RunUpdates for a new component to update in the same frame. State flags live on the
 * component and change before the callback they guard, because callbacks can re-enter these
 * methods.
 */
namespace Engine;

/// <summary>Runs the component callbacks of one host in frame order and keeps the per-frame lists.</summary>
public sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly SlotList<Component> _updates = new(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
    private readonly SlotList<Component> _lateUpdates = new(c => c.LateUpdateSlot, (c, s) => c.LateUpdateSlot = s);
    private readonly SlotList<Component> _pauseListeners = new(c => c.PauseSlot, (c, s) => c.PauseSlot = s);
    private readonly SlotList<Component> _renderables = new(c => c.RenderSlot, (c, s) => c.RenderSlot = s);
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Component> _startBatch = [];

    internal Lifecycle(GameHost host) => _host = host;

    /// <summary>Components that draw in world space, in the order they were enabled.</summary>
    internal SlotList<Component> Renderables => _renderables;

    internal void OnObjectActivated(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (!component.HasAwoken)
        {
            component.HasAwoken = true;
            Invoke(component, static c => c.Awake());
            // Awake may have deactivated its own object; enabling then waits for the next
            // activation, which skips Awake.
            if (!component.SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        // Awake may also have changed the enabled flag, and a nested call may already have enabled
        // the component; either way it must not be listed twice.
        if (!component.Enabled || component.IsEnabledNow)
        {
            return;
        }

        component.IsEnabledNow = true;
        var info = ComponentTypeInfo.For(component.GetType());
        if (info.HasUpdate)
        {
            _updates.Add(component);
        }

        if (info.HasLateUpdate)
        {
            _lateUpdates.Add(component);
        }

        if (info.HasPause)
        {
            _pauseListeners.Add(component);
        }

        if (component is IRenderable)
        {
            _renderables.Add(component);
        }

        if (!component.HasStarted && !component.PendingStart)
        {
            component.PendingStart = true;
            _pendingStarts.Add(component);
        }

        // OnEnable comes last, with the lists already joined, so a component that disables itself
        // inside it is taken off them by OnComponentDisabled.
        Invoke(component, static c => c.OnEnable());
    }

    /// <summary>
    /// Stops routines as well, unlike clearing the Enabled flag, which goes straight to
    /// OnComponentDisabled and leaves them running.
    /// </summary>
    internal void OnObjectDeactivated(Component component)
    {
        _host.Routines.StopAll(component);
        OnComponentDisabled(component);
    }

    internal void OnComponentDisabled(Component component)
    {
        if (!component.IsEnabledNow)
        {
            return;
        }

        component.IsEnabledNow = false;
        _updates.Remove(component);
        _lateUpdates.Remove(component);
        _pauseListeners.Remove(component);
        _renderables.Remove(component);
        Invoke(component, static c => c.OnDisable());
    }

    internal void OnDestroyed(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        _host.Routines.StopAll(component);
        OnComponentDisabled(component);
        component.IsDestroyed = true;
        // A component that never awoke gets no OnDestroy, so the two callbacks stay paired.
        if (component.HasAwoken)
        {
            Invoke(component, static c => c.OnDestroy());
        }
    }

    internal void RunStarts()
    {
        // Starts may enable further components; those start in this same pass.
        var guard = 0;
        // Each round takes what the previous one queued: if A's Start enables B, B starts in round
        // two. The cap of 64 rounds ends an endless chain, and whatever is still queued waits for
        // the next call.
        while (_pendingStarts.Count > 0 && guard++ < 64)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var component in _startBatch)
            {
                component.PendingStart = false;
                // A component disabled before its turn is dropped with PendingStart cleared, so
                // enabling it again queues it anew.
                if (component.HasStarted || !component.IsEnabledNow)
                {
                    continue;
                }

                component.HasStarted = true;
                Invoke(component, static c => c.Start());
            }
        }

        _startBatch.Clear();
    }

    internal void RunUpdates()
    {
        _updates.Compact();
        // The count is taken before any callback, so a list that grows during the loop does not
        // lengthen this pass.
        var count = _updates.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _updates[i];
            if (component is { HasStarted: true, IsEnabledNow: true })
            {
                Invoke(component, static c => c.Update());
            }
        }
    }

    internal void RunLateUpdates()
    {
        _lateUpdates.Compact();
        var count = _lateUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _lateUpdates[i];
            if (component is { HasStarted: true, IsEnabledNow: true })
            {
                Invoke(component, static c => c.LateUpdate());
            }
        }
    }

    internal void BroadcastPause(bool paused)
    {
        _pauseListeners.Compact();
        var count = _pauseListeners.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _pauseListeners[i];
            if (component is { IsEnabledNow: true })
            {
                Invoke(component, c => c.OnApplicationPause(paused));
            }
        }
    }

    /// <summary>
    /// An exception is logged against its component and goes no further, so the caller's loop
    /// carries on with the next one.
    /// </summary>
    private void Invoke(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            _host.Log.Exception(exception, component);
        }
    }
}
