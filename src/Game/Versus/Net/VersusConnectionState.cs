namespace GameComponents.Versus.Net;

public enum VersusConnectionState
{
    /// <summary>A host waits for its second player.</summary>
    Listening,

    /// <summary>A joining game reaches for the host.</summary>
    Connecting,

    Connected,

    /// <summary>A joining game's connection has ended, or the transport was never started.</summary>
    Closed,
}
