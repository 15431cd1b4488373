using System.Collections;

namespace Engine;

/// <summary>A running step routine; the handle stops it and tells whether it still runs.</summary>
public sealed class Routine
{
    // The innermost running body; the bodies it was nested in wait below it. Most routines never nest, so the
    // stack is made only for the first nested one: a drop of thousands of balls starts a routine for each.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal RoutineWait Wait { get; set; }

    /// <summary>The body to step now, or none once every body has ended.</summary>
    internal IEnumerator? Top => _top;

    internal void Push(IEnumerator nested)
    {
        (_below ??= new Stack<IEnumerator>()).Push(_top!);
        _top = nested;
    }

    /// <summary>The innermost body ended: the one it was nested in goes on.</summary>
    internal void Pop() => _top = _below is { Count: > 0 } below ? below.Pop() : null;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Wait = default;

        // Unwinding runs the routines' finally blocks, innermost first, so a stopped routine still cleans up.
        while (_top is { } body)
        {
            Pop();
            if (body is IDisposable disposable)
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception exception)
                {
                    Owner.Host.Log.Exception(exception, Owner);
                }
            }
        }
    }

    internal static Routine Finished(Component owner)
    {
        var routine = new Routine(owner, Enumerable.Empty<object>().GetEnumerator());
        routine.Stop();
        return routine;
    }
}
