namespace Engine;

/// <summary>
/// Loads text assets by key off the main thread; each load completes on the main thread in a later
/// frame. Handles stay open until released.
/// </summary>
public sealed class TextAssetStore
{
    private readonly GameHost _host;
    private readonly ITextAssetSource _source;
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
        _ = Task.Run(() =>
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
        return handle;
    }

    internal void OnReleased() => Interlocked.Decrement(ref _openHandles);
}
