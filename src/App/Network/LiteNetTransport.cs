using System.Net;
using System.Net.Sockets;
using GameComponents.Versus.Net;
using LiteNetLib;

namespace App.Network;

/// <summary>
/// The versus transport over UDP with LiteNetLib, for one other machine. A host listens on the port
/// (and address) the player gives, takes one player at a time and turns every other away; it answers
/// searches of the local network. A joining game connects to the host's address. The library's thread
/// only queues what arrives: everything is handled on the game's thread, in <see cref="Poll"/>.
/// </summary>
public sealed class LiteNetTransport : QuietNetListener, IVersusTransport
{
    /// <summary>The connection counts as lost after this long without a word.</summary>
    public const int DisconnectTimeoutMilliseconds = 5000;

    /// <summary>A host answers at most this many searches a second.</summary>
    public const double DiscoveryRepliesPerSecond = 10;

    private readonly LiteNetManager _manager;
    private readonly Queue<byte[]> _received = new();
    private readonly bool _isHost;
    private readonly string _version;
    private readonly VersusRateGuard _discoveryGuard = new(DiscoveryRepliesPerSecond, 1024, 1);
    private readonly Func<double> _clock;
    private LiteNetPeer? _peer;
    private LiteNetPeer? _accepted;

    private readonly Engine.Log _log;

    private LiteNetTransport(bool isHost, string version, Engine.Log log, Func<double> clock)
    {
        _clock = clock;
        _isHost = isHost;
        _version = version;
        _log = log;
        _manager = new LiteNetManager(this)
        {
            DisconnectTimeout = DisconnectTimeoutMilliseconds,
            UnconnectedMessagesEnabled = isHost,
            BroadcastReceiveEnabled = isHost,
            EnableStatistics = true,
            UpdateTime = 1,
            AutoRecycle = true,
        };
        State = isHost ? VersusConnectionState.Listening : VersusConnectionState.Connecting;
    }

    public VersusConnectionState State { get; private set; }

    public VersusFaultKind? ClosedBecause { get; private set; }

    public int RoundTripMilliseconds => _peer?.RoundTripTime ?? 0;

    public bool KnowsRoundTrip { get; private set; }

    public long BytesSent => _manager.Statistics.BytesSent;

    public long BytesReceived => _manager.Statistics.BytesReceived;

    /// <summary>The port the host listens on (the one it was given, or the one the system chose for 0).</summary>
    public int LocalPort => _manager.LocalPort;

    /// <summary>
    /// Listens on <paramref name="port"/> of <paramref name="address"/>, or of every address (IPv4 and IPv6)
    /// when none is given; false, with the system's reason, when the port cannot be had.
    /// </summary>
    public static LiteNetTransport? TryHost(IPAddress? address, int port, string version, Engine.Log log, Func<double> clock, out string problem)
    {
        var transport = new LiteNetTransport(isHost: true, version, log, clock);
        if (address is { AddressFamily: AddressFamily.InterNetwork })
        {
            transport._manager.IPv6Enabled = false;
        }

        var started = address is null
            ? transport._manager.Start(port)
            : transport._manager.Start(address, IPAddress.IPv6None, port);
        problem = started ? string.Empty : $"port {port} cannot be listened on";
        if (started)
        {
            return transport;
        }

        transport.Dispose();
        return null;
    }

    /// <summary>Reaches for the host at <paramref name="host"/> (a name or an address) and <paramref name="port"/>.</summary>
    public static LiteNetTransport Join(string host, int port, string version, Engine.Log log, Func<double> clock)
    {
        var transport = new LiteNetTransport(isHost: false, version, log, clock);
        try
        {
            if (!transport._manager.Start() || transport._manager.Connect(host, port, VersusProtocol.ConnectionKey) is null)
            {
                transport.Close(VersusFaultKind.Unreachable);
            }
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException or FormatException)
        {
            // A name that does not resolve.
            transport.Close(VersusFaultKind.Unreachable);
        }

        return transport;
    }

    public void Poll() => _manager.PollEvents();

    public bool TryReceive(out byte[] message) => _received.TryDequeue(out message!);

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        if (_peer is { } peer && State == VersusConnectionState.Connected)
        {
            peer.Send(message, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        }
    }

    public void Disconnect(ReadOnlySpan<byte> farewell)
    {
        if (_peer is { } peer)
        {
            _manager.DisconnectPeer(peer, farewell);
        }

        _peer = null;
        _accepted = null;
        _received.Clear();
        ClosedBecause = null;
        State = _isHost ? VersusConnectionState.Listening : VersusConnectionState.Closed;
    }

    public void Dispose() => _manager.Stop();

    public override void OnConnectionRequest(LiteConnectionRequest request)
    {
        // Requests wait in the queue until the next poll: once one is taken, the others find the host busy.
        if (!_isHost || _peer is not null || _accepted is not null || State != VersusConnectionState.Listening)
        {
            _log.Info($"Versus: {request.RemoteEndPoint} was turned away, another player is here.");
            request.Reject(VersusCodec.Encode(new RefuseMessage(RefuseReason.Busy, VersusProtocol.Version, _version)));
            return;
        }

        _accepted = request.AcceptIfKey(VersusProtocol.ConnectionKey);
    }

    public override void OnPeerConnected(LiteNetPeer peer)
    {
        if (ReferenceEquals(peer, _peer))
        {
            return;
        }

        if (_peer is not null || (_accepted is not null && !ReferenceEquals(peer, _accepted)))
        {
            _manager.DisconnectPeer(peer);
            return;
        }

        _accepted = null;
        _peer = peer;
        ClosedBecause = null;
        KnowsRoundTrip = false;
        State = VersusConnectionState.Connected;
        _log.Info($"Versus: connected to {peer}.");
    }

    public override void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (ReferenceEquals(peer, _accepted))
        {
            _accepted = null;
            return;
        }

        var wasConnected = ReferenceEquals(peer, _peer);
        if (!wasConnected && State != VersusConnectionState.Connecting)
        {
            return;
        }

        // What the other machine said on leaving (a refusal, a goodbye) is its last message.
        if (disconnectInfo.AdditionalData is { AvailableBytes: > 0 and <= VersusProtocol.MaxMessageBytes } farewell)
        {
            _received.Enqueue(farewell.GetRemainingBytes());
        }

        _log.Info($"Versus: the connection to {peer} ended ({disconnectInfo.Reason}, {disconnectInfo.SocketErrorCode}).");
        _peer = null;
        Close(disconnectInfo.Reason switch
        {
            DisconnectReason.ConnectionRejected => VersusFaultKind.Busy,
            DisconnectReason.RemoteConnectionClose => VersusFaultKind.Left,
            _ when !wasConnected => VersusFaultKind.Unreachable,
            _ => VersusFaultKind.Dropped,
        });
    }

    public override void OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        _log.Info($"Versus: network error {socketError} with {endPoint}.");

    public override void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        if (ReferenceEquals(peer, _peer))
        {
            // A message too long for the protocol is kept whole: the session refuses it.
            _received.Enqueue(reader.GetRemainingBytes());
        }
    }

    public override void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
        if (!_isHost || !VersusDiscovery.IsRequest(reader.GetRemainingBytesSpan())
            || !_discoveryGuard.Allow(VersusDiscovery.RequestBytes, _clock()))
        {
            return;
        }

        _manager.SendUnconnectedMessage(VersusDiscovery.Reply(_manager.LocalPort, _peer is not null, _version), remoteEndPoint);
    }

    public override void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
        if (!KnowsRoundTrip && ReferenceEquals(peer, _peer))
        {
            KnowsRoundTrip = true;
            _log.Info($"Versus: the round trip to {peer} is {latency} ms.");
        }
    }



    private void Close(VersusFaultKind reason)
    {
        ClosedBecause = reason;
        State = _isHost ? VersusConnectionState.Listening : VersusConnectionState.Closed;
    }
}
