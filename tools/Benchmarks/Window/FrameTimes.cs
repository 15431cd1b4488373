namespace Benchmarks.Window;

/// <summary>Frame times of one phase, and the CPU the process used meanwhile.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> _milliseconds = [];
    private TimeSpan _cpuAtStart;
    private double _wallAtStart;

    public int Count => _milliseconds.Count;

    public void Start(double wallSeconds)
    {
        _milliseconds.Clear();
        _cpuAtStart = ProcessFigures.CpuTime();
        _wallAtStart = wallSeconds;
    }

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>CPU time used since <see cref="Start"/> as a percentage of one core.</summary>
    public double CpuPercent(double wallSeconds) =>
        (ProcessFigures.CpuTime() - _cpuAtStart).TotalSeconds * 100.0 / Math.Max(1e-9, wallSeconds - _wallAtStart);

    public double Percentile(double fraction)
    {
        var sorted = _milliseconds.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }
}
