namespace Engine;

/// <summary>
/// Writes files on a thread of their own, so that a save costs its frame only the encoding, not the
/// disk: one file at a time, each replaced whole (see <see cref="GuardedFile.Replace"/>). Bytes handed
/// in for a file whose earlier bytes still wait replace them: only the newest is written. While
/// <see cref="WritesNow"/> is set (the last save of a run), a write happens on the caller's thread,
/// after everything handed in before it, and its failure reaches the caller.
/// </summary>
public sealed class FileWriteQueue
{
    private readonly object _gate = new();
    private readonly List<(string Path, byte[] Bytes, Action<Exception> Failed)> _waiting = [];
    private Task _worker = Task.CompletedTask;

    /// <summary>Write on the caller's thread from now on.</summary>
    public bool WritesNow { get; set; }

    public void Write(string path, byte[] bytes, Action<Exception> failed)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(failed);
        if (WritesNow)
        {
            WaitForAll();
            GuardedFile.Replace(path, stream => stream.Write(bytes));
            return;
        }

        lock (_gate)
        {
            var index = _waiting.FindIndex(entry => entry.Path == path);
            if (index >= 0)
            {
                _waiting[index] = (path, bytes, failed);
            }
            else
            {
                _waiting.Add((path, bytes, failed));
            }

            if (_worker.IsCompleted)
            {
                _worker = Task.Run(Drain);
            }
        }
    }

    /// <summary>Returns once everything handed in so far is on the disk (or has failed and said so).</summary>
    public void WaitForAll()
    {
        while (true)
        {
            Task worker;
            lock (_gate)
            {
                worker = _worker;
                if (worker.IsCompleted && _waiting.Count == 0)
                {
                    return;
                }
            }

            worker.Wait();
        }
    }

    private void Drain()
    {
        while (true)
        {
            (string Path, byte[] Bytes, Action<Exception> Failed) next;
            lock (_gate)
            {
                if (_waiting.Count == 0)
                {
                    return;
                }

                next = _waiting[0];
                _waiting.RemoveAt(0);
            }

            try
            {
                GuardedFile.Replace(next.Path, stream => stream.Write(next.Bytes));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                next.Failed(exception);
            }
        }
    }
}
