/*
 * Advances iterator-based routines: Start runs a body at once up to its first wait, and the frame
 * and end-of-frame passes resume it when IsReady finds that wait over. Step drives the innermost
 * body and stores what it yields as a RoutineWait built by ToWait, which later passes check
 * against the host's clock. A started routine is listed both here and in its owner's
 * ListedRoutines; stopping it leaves both entries in place until the next pass removes them. An
 * exception from a body or a condition is logged and stops the routine it came from.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Steps the routines of one host. Yield null for the next frame, a wait object, another routine's
/// handle (resume when it ends), or an enumerator (run it as a nested step, starting at once).
/// </summary>
public sealed class RoutineRunner
{
    // Game time is summed from float steps; this keeps 6 steps of 1/60 s equal to 0.1 s.
    private const double TimeTolerance = 1e-6;

    private readonly GameHost _host;
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Snapshot that RunPass walks, since a step may start routines and so add to _routines during
    /// the loop.
    /// </summary>
    private readonly List<Routine> _pass = [];

    internal RoutineRunner(GameHost host) => _host = host;

    public int RunningCount => _routines.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _host.Log.Warning($"Routine cannot start because '{owner.Name}' is inactive.", owner);
            return Routine.Finished(owner);
        }

        var routine = new Routine(owner, body);
        _routines.Add(routine);
        (owner.ListedRoutines ??= []).Add(routine);
        // Listed before this first step, so a StopAll called from inside the body already finds
        // the routine. It may have ended by the time the handle is returned.
        Step(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        if (owner.ListedRoutines is not { } listed)
        {
            return;
        }

        // By index over those listed now: a stopped routine's cleanup may start another one.
        var count = listed.Count;
        for (var i = 0; i < count; i++)
        {
            listed[i].Stop();
        }
    }

    internal void RunFramePass() => RunPass(endOfFrame: false);

    internal void RunEndOfFramePass() => RunPass(endOfFrame: true);

    private void RunPass(bool endOfFrame)
    {
        _routines.RemoveAll(static r =>
        {
            if (r.IsRunning)
            {
                return false;
            }

            r.Owner.ListedRoutines?.Remove(r);
            return true;
        });
        _pass.Clear();
        _pass.AddRange(_routines);
        foreach (var routine in _pass)
        {
            // Checked again because a routine stepped earlier in this pass may have stopped this
            // one.
            if (routine.IsRunning && IsReady(routine, endOfFrame))
            {
                Step(routine);
            }
        }

        _pass.Clear();
    }

    private bool IsReady(Routine routine, bool endOfFrame)
    {
        var wait = routine.Wait;
        var clock = _host.Time;
        if (wait.Kind == RoutineWaitKind.EndOfFrame)
        {
            return endOfFrame && clock.FrameCount >= wait.ResumeFrame;
        }

        // A wait made in frame 10 has ResumeFrame 11, so even a wait of zero seconds lasts until
        // the next frame.
        if (endOfFrame || clock.FrameCount < wait.ResumeFrame)
        {
            return false;
        }

        return wait.Kind switch
        {
            RoutineWaitKind.NextFrame => true,
            RoutineWaitKind.GameSeconds => clock.TimeAsDouble + TimeTolerance >= wait.ResumeTime,
            RoutineWaitKind.RealSeconds => clock.RealtimeAsDouble + TimeTolerance >= wait.ResumeTime,
            RoutineWaitKind.Condition => Evaluate(routine, wait.Condition!) == wait.ResumeWhen,
            RoutineWaitKind.OtherRoutine => wait.Awaited is not { IsRunning: true },
            _ => true,
        };
    }

    private bool Evaluate(Routine routine, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            _host.Log.Exception(exception, routine.Owner);
            routine.Stop();
            // For WaitWhile this false equals ResumeWhen, so IsReady returns true; Step then does
            // nothing, because the routine is already stopped.
            return false;
        }
    }

    private void Step(Routine routine)
    {
        while (routine.IsRunning && routine.Top is { } current)
        {
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception exception)
            {
                _host.Log.Exception(exception, routine.Owner);
                routine.Stop();
                return;
            }

            // The body may have stopped its own routine while it ran; storing a wait or pushing a
            // nested body now would undo what Stop cleared.
            if (!routine.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                // The outer body goes on in this same step, so the end of a nested one costs no
                // frame.
                routine.Pop();
                continue;
            }

            if (current.Current is IEnumerator nested)
            {
                routine.Push(nested);
                continue;
            }

            routine.Wait = ToWait(current.Current, routine);
            return;
        }

        routine.Stop();
    }

    private RoutineWait ToWait(object? instruction, Routine routine)
    {
        var clock = _host.Time;
        var next = clock.FrameCount + 1;
        // An end-of-frame wait yielded in frame 10 resumes at the end of frame 10, or of frame 11
        // if yielded during the end-of-frame phase. A routine yielding its own handle would wait
        // forever, so it falls through to the next-frame default, as unrecognised values do.
        return instruction switch
        {
            null => new RoutineWait(RoutineWaitKind.NextFrame, next, 0, null, true, null),
            WaitForSeconds w => new RoutineWait(RoutineWaitKind.GameSeconds, next, clock.TimeAsDouble + w.Seconds, null, true, null),
            WaitForSecondsRealtime w => new RoutineWait(RoutineWaitKind.RealSeconds, next, clock.RealtimeAsDouble + w.Seconds, null, true, null),
            WaitUntil w => new RoutineWait(RoutineWaitKind.Condition, next, 0, w.Condition, true, null),
            WaitWhile w => new RoutineWait(RoutineWaitKind.Condition, next, 0, w.Condition, false, null),
            WaitForEndOfFrame => new RoutineWait(RoutineWaitKind.EndOfFrame, _host.IsInEndOfFrame ? next : clock.FrameCount, 0, null, true, null),
            Routine other when other != routine => new RoutineWait(RoutineWaitKind.OtherRoutine, next, 0, null, true, other),
            _ => new RoutineWait(RoutineWaitKind.NextFrame, next, 0, null, true, null),
        };
    }
}
