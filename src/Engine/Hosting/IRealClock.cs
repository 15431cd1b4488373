namespace Engine;

/// <summary>Seconds of real time since the host started.</summary>
public interface IRealClock
{
    double Seconds { get; }
}
