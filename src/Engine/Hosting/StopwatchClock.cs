using System.Diagnostics;

namespace Engine;

/// <summary>The real clock of a host in a window.</summary>
public sealed class StopwatchClock : IRealClock
{
#pragma warning disable RS0030 // The host's real clock is what everything else reads real time from.
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public double Seconds => _stopwatch.Elapsed.TotalSeconds;
#pragma warning restore RS0030
}
