namespace Engine;

/// <summary>Game time, frame time, real time since start and the frame count of one host.</summary>
public sealed class FrameClock
{
    private readonly IRealClock _real;

    internal FrameClock(IRealClock real) => _real = real;

    /// <summary>A stall or a return from the background never moves the game by more than this.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public double TimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public float DeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public double RealtimeAsDouble => _real.Seconds;

    public float RealtimeSinceStartup => (float)_real.Seconds;

    /// <summary>Whether real time only moves with the frames (headless runs and tests).</summary>
    public bool IsManual => _real is ManualClock;

    /// <param name="paused">The game's clock stands still; real time, which a manual clock takes from the frames, goes on.</param>
    internal void Advance(float deltaTime, bool paused)
    {
        var frame = Math.Clamp(deltaTime, 0f, MaximumDeltaTime);
        DeltaTime = paused ? 0f : frame;
        TimeAsDouble += DeltaTime;
        FrameCount++;
        if (_real is ManualClock manual)
        {
            manual.Advance(frame);
        }
    }
}
