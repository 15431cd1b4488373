/*
 * Counts real seconds from the moment the instance is constructed.
 */
using System.Diagnostics;

namespace Engine;

public sealed class StopwatchClock : IRealClock
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public double Seconds => _stopwatch.Elapsed.TotalSeconds;
}
