using System.Collections.Concurrent;

namespace Fuzz.Files;

/// <summary>The cases of one kind: how many were tried, and what went wrong in those that failed.</summary>
internal sealed class CaseGroup(string name)
{
    private readonly ConcurrentQueue<string> _failures = new();
    private int _tried;

    public string Name { get; } = name;

    public int Tried => _tried;

    public int Failed => _failures.Count;

    public void Pass() => Interlocked.Increment(ref _tried);

    public void Fail(string what)
    {
        Interlocked.Increment(ref _tried);
        _failures.Enqueue(what);
    }

    /// <summary>Records the case as passed when <paramref name="problem"/> is null, else as failed with it.</summary>
    public void Record(string? problem)
    {
        if (problem is null)
        {
            Pass();
        }
        else
        {
            Fail(problem);
        }
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"files/{Name}: {Tried} cases, {Tried - Failed} passed, {Failed} failed");
        foreach (var failure in _failures.Take(10))
        {
            output.WriteLine("  " + failure.Replace("\n", "\n    ", StringComparison.Ordinal));
        }
    }
}
