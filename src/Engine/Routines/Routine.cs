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
        _frames.Clear();
        Wait = default;
    }

    internal static Routine Finished(Component owner)
    {
        var routine = new Routine(owner, Enumerable.Empty<object>().GetEnumerator());
        routine.Stop();
        return routine;
    }
}
