namespace Engine;

/// <summary>
/// An error a test provokes on purpose (made by <see cref="Log.ExpectError"/>): while open it lets
/// matching errors through; disposing it throws <see cref="MissingExpectedErrorException"/> when none came.
/// </summary>
public sealed class ExpectedError : IDisposable
{
    private readonly Log _log;
    private int _count;
    private bool _disposed;

    internal ExpectedError(Log log, string text)
    {
        _log = log;
        Text = text;
    }

    /// <summary>The text a matching error message contains.</summary>
    public string Text { get; }

    /// <summary>How many matching errors were let through so far.</summary>
    public int Count => Volatile.Read(ref _count);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _log.Close(this);
        if (Count == 0)
        {
            throw new MissingExpectedErrorException($"The expected error \"{Text}\" was never logged.");
        }
    }

    internal bool Matches(string message) => message.Contains(Text, StringComparison.Ordinal);

    internal void Claim(int errors) => Interlocked.Add(ref _count, errors);
}
