using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using GameComponents.Versus.Net;
using LiteNetLib;

namespace App.Tests.Network;

/// <summary>
/// A hostile peer for a host process: it connects as a game of the protocol would and then sends what
/// no game sends, and it throws datagrams at the port that are not even the library's.
/// </summary>
internal sealed class FuzzClient : App.Network.QuietNetListener, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly int _port;
    private LiteNetManager _manager;
    private readonly List<byte[]> _received = [];
    private LiteNetPeer? _peer;
    private bool _disconnected;
    private byte[]? _farewell;

    public FuzzClient(int port)
    {
        _port = port;
        _manager = NewManager();
    }

    /// <summary>Says hello as a game of <paramref name="version"/>; the kind of fault the host's refusal names, or "Welcome".</summary>
    public string GreetAs(string version)
    {
        Connect();
        Send(VersusCodec.Encode(new HelloMessage(VersusProtocol.Version, version)), DeliveryMethod.ReliableOrdered);
        PumpUntil(() => _received.Count > 0 || _farewell is not null);
        var answer = _farewell ?? _received.FirstOrDefault();
        return VersusCodec.TryDecode(answer, out var message, out _) switch
        {
            true when message is RefuseMessage refuse => refuse.Reason.ToString(),
            true when message is WelcomeMessage => "Welcome",
            _ => "nothing",
        };
    }

    /// <summary>
    /// Over <paramref name="connections"/> connections each greets fairly and then sends <paramref name="packetsEach"/>
    /// damaged messages, waiting each time to be thrown out; then <paramref name="rawDatagrams"/> datagrams of noise.
    /// </summary>
    /// <returns>How many malformed packets went out.</returns>
    public int Fuzz(int connections, int packetsEach, int rawDatagrams, int seed)
    {
        var random = new Random(seed);
        var sample = VersusCodec.Encode(new InputsMessage(1, 2, [new GameComponents.Versus.VersusInput(100, GameComponents.Versus.VersusButtons.Shoot)], 2));
        var sent = 0;
        for (var connection = 0; connection < connections; connection++)
        {
            Connect();
            Send(VersusCodec.Encode(new HelloMessage(VersusProtocol.Version, HostVersion)), DeliveryMethod.ReliableOrdered);
            PumpUntil(() => _received.Count > 0);
            for (var packet = 0; packet < packetsEach; packet++)
            {
                Send(Malformed(sample, random), packet % 2 == 0 ? DeliveryMethod.Unreliable : DeliveryMethod.ReliableOrdered);
                sent++;
            }

            PumpUntil(() => _disconnected);
        }

        using var raw = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var target = new IPEndPoint(IPAddress.Loopback, _port);
        for (var datagram = 0; datagram < rawDatagrams; datagram++)
        {
            var noise = new byte[random.Next(1, 600)];
            random.NextBytes(noise);
            raw.Send(noise, noise.Length, target);
            sent++;
        }

        return sent;
    }

    public void Dispose() => _manager.Stop();

    /// <summary>The version of the game under test, which the host wants to hear.</summary>
    private static string HostVersion => AppVersion.Current;

    private static byte[] Malformed(byte[] sample, Random random)
    {
        while (true)
        {
            var bytes = sample.ToList();
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                var at = random.Next(bytes.Count + 1);
                if (at < bytes.Count && random.Next(2) == 0)
                {
                    bytes[at] = (byte)random.Next(256);
                }
                else
                {
                    bytes.Insert(at, (byte)random.Next(256));
                }
            }

            if (!VersusCodec.TryDecode([.. bytes], out _, out _))
            {
                return [.. bytes];
            }
        }
    }

    /// <summary>Connects from a port of its own each time, trying again while the host may still be starting.</summary>
    private void Connect()
    {
        var clock = Stopwatch.StartNew();
        do
        {
            _manager.Stop();
            _manager = NewManager();
            _peer = null;
            _disconnected = false;
            _farewell = null;
            _received.Clear();
            _manager.Connect(new IPEndPoint(IPAddress.Loopback, _port), VersusProtocol.ConnectionKey);
            PumpUntil(() => _peer is not null || _disconnected);
        }
        while (_peer is null && clock.Elapsed < StartPatience);

        Assert.True(_peer is not null, "the host never took a connection");
    }

    /// <summary>How long a host process may take to start listening.</summary>
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private void Send(byte[] bytes, DeliveryMethod method) => _peer?.Send(bytes, method);

    private LiteNetManager NewManager()
    {
        var manager = new LiteNetManager(this) { AutoRecycle = true, DisconnectTimeout = 5000 };
        manager.Start();
        return manager;
    }

    private void PumpUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
            {
                throw new TimeoutException("The host did not answer in time.");
            }

            _manager.PollEvents();
            Thread.Sleep(1);
        }
    }

    public override void OnPeerConnected(LiteNetPeer peer) => _peer = peer;

    public override void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (disconnectInfo.AdditionalData is { AvailableBytes: > 0 } data)
        {
            _farewell = data.GetRemainingBytes();
        }

        _disconnected = true;
    }


    public override void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod) =>
        _received.Add(reader.GetRemainingBytes());
}
