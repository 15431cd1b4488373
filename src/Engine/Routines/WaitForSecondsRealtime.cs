namespace Engine;

/// <summary>Yield to resume once this many seconds of real time have passed (at least one frame).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
