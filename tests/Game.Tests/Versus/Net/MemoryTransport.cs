using GameComponents.Versus.Net;

namespace Game.Tests.Versus.Net;

/// <summary>
/// Two ends of a connection in memory: what one sends, the other receives at its next poll; an
/// unreliable message can be made to go astray, and either end can hang up or be cut off.
/// </summary>
internal sealed class MemoryTransport : IVersusTransport
{
    private readonly Queue<byte[]> _incoming = new();
    private readonly Queue<byte[]> _arrived = new();
    private MemoryTransport? _other;

    public VersusConnectionState State { get; private set; } = VersusConnectionState.Connected;

    public VersusFaultKind? ClosedBecause { get; private set; }

    public int RoundTripMilliseconds { get; set; } = 40;

    public bool KnowsRoundTrip { get; set; } = true;

    public long BytesSent { get; private set; }

    public long BytesReceived { get; private set; }

    /// <summary>Unreliable messages from this end are lost while set.</summary>
    public bool LosesUnreliable { get; set; }

    public List<byte[]> Sent { get; } = [];

    public static (MemoryTransport Host, MemoryTransport Joiner) Pair()
    {
        var host = new MemoryTransport();
        var joiner = new MemoryTransport();
        host._other = joiner;
        joiner._other = host;
        return (host, joiner);
    }

    /// <summary>Puts bytes in as if the other machine had sent them.</summary>
    public void Inject(byte[] message) => _incoming.Enqueue(message);

    public void Poll()
    {
        while (_incoming.TryDequeue(out var message))
        {
            BytesReceived += message.Length;
            _arrived.Enqueue(message);
        }
    }

    public bool TryReceive(out byte[] message) => _arrived.TryDequeue(out message!);

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        if (State != VersusConnectionState.Connected)
        {
            return;
        }

        var copy = message.ToArray();
        Sent.Add(copy);
        BytesSent += copy.Length;
        if (reliable || !LosesUnreliable)
        {
            _other?._incoming.Enqueue(copy);
        }
    }

    public void Disconnect(ReadOnlySpan<byte> farewell)
    {
        if (State != VersusConnectionState.Connected)
        {
            return;
        }

        if (!farewell.IsEmpty)
        {
            _other?._incoming.Enqueue(farewell.ToArray());
        }

        State = VersusConnectionState.Closed;
        _other?.CutOff(VersusFaultKind.Left);
    }

    /// <summary>The line goes dead under this end.</summary>
    public void CutOff(VersusFaultKind reason)
    {
        ClosedBecause = reason;
        State = VersusConnectionState.Closed;
    }

    public void Dispose()
    {
    }
}
