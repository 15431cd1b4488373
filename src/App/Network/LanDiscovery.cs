using System.Net;
using System.Net.Sockets;
using GameComponents.Versus.Net;
using LiteNetLib;

namespace App.Network;

/// <summary>
/// Looks for versus hosts on the local network: every so often it broadcasts a request to the
/// protocol's port and lists the hosts that answer, each until it has been silent a while. Answers are
/// checked as strictly as any message; anything else that arrives is ignored.
/// </summary>
public sealed class LanDiscovery : QuietNetListener, IDisposable
{
    public const double SearchInterval = 1;

    /// <summary>A host that has not answered for this long is no longer listed.</summary>
    public const double ForgetAfter = 3.5;

    /// <summary>More hosts than this are not listed.</summary>
    public const int MostListed = 8;

    private readonly LiteNetManager _manager;
    private readonly Func<double> _clock;
    private readonly int _port;
    private readonly IPEndPoint? _target;
    private readonly Dictionary<IPEndPoint, (VersusHostFound Host, double Seen)> _found = [];
    private double _lastSearch = double.NegativeInfinity;

    /// <param name="target">Where to ask; a broadcast to <paramref name="port"/> when none is given.</param>
    public LanDiscovery(Func<double> clock, int port = VersusProtocol.DefaultPort, IPEndPoint? target = null)
    {
        _clock = clock;
        _port = port;
        _target = target;
        _manager = new LiteNetManager(this) { UnconnectedMessagesEnabled = true, AutoRecycle = true };
        IsRunning = _manager.Start();
    }

    public bool IsRunning { get; }

    /// <summary>The hosts that answered lately, by address, free ones first.</summary>
    public IReadOnlyList<(IPEndPoint Address, VersusHostFound Host)> Found =>
        [.. _found.Select(entry => (new IPEndPoint(entry.Key.Address, entry.Value.Host.Port), entry.Value.Host))
            .OrderBy(entry => entry.Host.Busy)
            .ThenBy(entry => entry.Item1.ToString(), StringComparer.Ordinal)];

    /// <summary>Asks again when it is time, takes the answers and forgets the hosts gone quiet.</summary>
    public void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        var now = _clock();
        if (now - _lastSearch >= SearchInterval)
        {
            _lastSearch = now;
            var request = VersusDiscovery.Request();
            if (_target is { } target)
            {
                _manager.SendUnconnectedMessage(request, target);
            }
            else
            {
                _manager.SendBroadcast(request, _port);
            }
        }

        _manager.PollEvents();
        foreach (var gone in _found.Where(entry => now - entry.Value.Seen > ForgetAfter).Select(entry => entry.Key).ToList())
        {
            _found.Remove(gone);
        }
    }

    public void Dispose() => _manager.Stop();

    public override void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
        if (VersusDiscovery.TryReadReply(reader.GetRemainingBytesSpan(), out var host)
            && (_found.ContainsKey(remoteEndPoint) || _found.Count < MostListed))
        {
            _found[remoteEndPoint] = (host, _clock());
        }
    }

    public override void OnPeerConnected(LiteNetPeer peer) => _manager.DisconnectPeer(peer);
}
