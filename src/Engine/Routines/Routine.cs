using System.Collections;

namespace Engine;

/// <summary>A running step routine; the handle stops it and tells whether it still runs.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _frames.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal RoutineWait Wait { get; set; }

    internal Stack<IEnumerator> Frames => _frames;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Wait = default;

        // Unwinding runs the routines' finally blocks, innermost first, so a stopped routine still cleans up.
        while (_frames.Count > 0)
        {
            if (_frames.Pop() is IDisposable disposable)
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
