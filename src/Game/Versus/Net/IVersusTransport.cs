namespace GameComponents.Versus.Net;

/// <summary>
/// The network under a versus session: one other machine, messages in and out, all on the caller's
/// thread. A host listens for its second player and listens again once that player is gone.
/// </summary>
public interface IVersusTransport : IDisposable
{
    VersusConnectionState State { get; }

    /// <summary>Why the last connection ended; none while there has been none or it is still up.</summary>
    VersusFaultKind? ClosedBecause { get; }

    int RoundTripMilliseconds { get; }

    /// <summary>The round trip has been measured on this connection at least once.</summary>
    bool KnowsRoundTrip { get; }

    long BytesSent { get; }

    long BytesReceived { get; }

    /// <summary>Takes what the network brought since the last call; messages wait for <see cref="TryReceive"/>.</summary>
    void Poll();

    bool TryReceive(out byte[] message);

    /// <summary>Sends a message: a reliable one arrives once and in order, another may not arrive at all.</summary>
    void Send(ReadOnlySpan<byte> message, bool reliable);

    /// <summary>Ends the connection, giving the other machine <paramref name="farewell"/> (when not empty) as its last message; a host listens again.</summary>
    void Disconnect(ReadOnlySpan<byte> farewell);
}
