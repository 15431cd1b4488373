using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Holds frames to a rate by sleeping until each frame's deadline: no spinning, so a window that waits
/// costs no CPU. Deadlines are absolute, so a late wake-up is made up in the next frame; a long stall
/// starts the schedule afresh instead of rushing frames to catch up.
/// </summary>
internal sealed partial class FramePacer
{
#pragma warning disable RS0030 // Sleeping to a deadline needs the system's high-resolution timestamps, not the host's frame-stepped clock.
    private readonly long _period;
    private long _deadline;

    /// <param name="framesPerSecond">0 or less: no cap.</param>
    public FramePacer(int framesPerSecond)
    {
        _period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
        _deadline = Stopwatch.GetTimestamp();
    }

    public void Wait()
    {
        if (_period == 0)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        _deadline += _period;
        if (now - _deadline > _period)
        {
            _deadline = now;
            return;
        }

        var remaining = _deadline - now;
        if (remaining > 0)
        {
            Sleep(remaining * 1_000_000_000L / Stopwatch.Frequency);
        }
    }
#pragma warning restore RS0030

    private static void Sleep(long nanoseconds)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            var time = new TimeSpec { Seconds = nanoseconds / 1_000_000_000L, Nanoseconds = nanoseconds % 1_000_000_000L };
            _ = NanoSleep(in time, IntPtr.Zero);
            return;
        }

        Thread.Sleep(TimeSpan.FromTicks(nanoseconds / 100));
    }

    // Thread.Sleep counts whole milliseconds, which is too coarse to hold 60 frames a second evenly.
    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec duration, IntPtr remaining);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
