namespace Engine;

/// <summary>A text asset being loaded: done, succeeded and text once it completes on the main thread.</summary>
public sealed class TextAssetHandle
{
    private readonly TextAssetStore _store;

    internal TextAssetHandle(TextAssetStore store, string key)
    {
        _store = store;
        Key = key;
    }

    public string Key { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public bool IsReleased { get; private set; }

    public string? Text { get; private set; }

    /// <summary>Raised on the main thread when the load completes; subscribe right after asking.</summary>
    public event Action<TextAssetHandle>? Completed;

    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        Text = null;
        _store.OnReleased();
    }

    internal void Complete(string? text)
    {
        IsDone = true;
        Succeeded = text is not null && !IsReleased;
        Text = IsReleased ? null : text;
        Completed?.Invoke(this);
    }
}
