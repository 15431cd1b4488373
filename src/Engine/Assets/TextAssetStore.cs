namespace Engine;

/// <summary>
/// Loads text assets by key off the main thread; each load completes on the main thread in a later
/// frame. Handles stay open until released. With a manual clock (headless runs, tests) every load
/// completes in exactly the next frame, so runs repeat frame for frame.
/// </summary>
public sealed class TextAssetStore
{
    private readonly GameHost _host;
    private readonly ITextAssetSource _source;
    private readonly List<Task> _inFlight = [];
    private int _openHandles;

    internal TextAssetStore(GameHost host, ITextAssetSource source)
    {
        _host = host;
        _source = source;
    }

    public int OpenHandles => Volatile.Read(ref _openHandles);

    public ITextAssetSource Source => _source;

    public TextAssetHandle LoadAsync(string key)
    {
        var handle = new TextAssetHandle(this, key);
        Interlocked.Increment(ref _openHandles);
        var read = Task.Run(() =>
        {
            string? text;
            try
            {
                text = _source.Read(key);
            }
            catch (Exception exception)
            {
                _host.Log.Exception(exception);
                text = null;
            }

            _host.MainThread.Post(() => handle.Complete(text));
        });
        if (_host.Time.IsManual)
        {
            lock (_inFlight)
            {
                _inFlight.Add(read);
            }
        }

        return handle;
    }

    /// <summary>Waits for the reads started so far, so their completions are queued for this frame.</summary>
    internal void AwaitReadsForDeterministicRun()
    {
        Task[] pending;
        lock (_inFlight)
        {
            if (_inFlight.Count == 0)
            {
                return;
            }

            pending = [.. _inFlight];
            _inFlight.Clear();
        }

        Task.WaitAll(pending);
    }

    internal void OnReleased() => Interlocked.Decrement(ref _openHandles);
}
