namespace Engine;

/// <summary>Real time that moves only when told: headless runs and tests advance it with the frames.</summary>
public sealed class ManualClock : IRealClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds) => Seconds += Math.Max(0, seconds);
}
