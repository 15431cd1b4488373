namespace Engine;

/// <summary>Yield to resume once this many seconds of game time have passed (at least one frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
