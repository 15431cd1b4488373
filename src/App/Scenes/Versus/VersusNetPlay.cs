using App.Composition;
using Engine;
using GameComponents.Versus.Net;

namespace App.Scenes.Versus;

/// <summary>
/// The network side of the versus scene: it opens the host's port or the connection to the host, holds
/// the session with the other machine and says when the host starts a match and why a session ended.
/// A host whose player is gone, for whatever reason, listens for the next one.
/// </summary>
public sealed class VersusNetPlay : Component
{
    /// <summary>Opens the network a setup names; none, with the reason, when it cannot be had.</summary>
    public Func<VersusNetwork, (IVersusTransport? Transport, string Problem)> openTransport = _ => (null, "no network");

    /// <summary>Real seconds, for the session's timeouts and rates.</summary>
    public Func<double> clock = () => 0;

    /// <summary>A host's seed for each match.</summary>
    public Func<int> seeds = () => 1;

    public string version = "0";

    private IVersusTransport? _transport;
    private VersusNetwork? _network;
    private bool _readyAtOnce;
    private VersusSessionState? _reported;

    public VersusSession? Session { get; private set; }

    public IVersusTransport? Transport => _transport;

    public bool IsOpen => _transport is not null;

    /// <summary>The host has started a match over the session.</summary>
    public event Action<StartMessage, VersusSession>? Started;

    /// <summary>A session ended on a fault, or the network could not be had.</summary>
    public event Action<VersusFault>? Faulted;

    /// <summary>Listens or connects as <paramref name="network"/> says; a player who needs no one to press Ready (a bot) is ready at once.</summary>
    public void Open(VersusNetwork network, bool readyAtOnce)
    {
        ArgumentNullException.ThrowIfNull(network);
        Close();
        _network = network;
        _readyAtOnce = readyAtOnce;
        var (transport, problem) = openTransport(network);
        if (transport is null)
        {
            Faulted?.Invoke(new VersusFault(network.Hosts ? VersusFaultKind.Port : VersusFaultKind.Unreachable, problem));
            return;
        }

        _transport = transport;
    }

    /// <summary>Leaves the session (telling the other machine) and closes the network.</summary>
    public void Close()
    {
        Session?.Leave();
        Session = null;
        _transport?.Dispose();
        _transport = null;
    }

    protected override void Update()
    {
        if (_transport is not { } transport || _network is not { } network)
        {
            return;
        }

        if (Session is null)
        {
            transport.Poll();
            if (transport.State == VersusConnectionState.Connected)
            {
                Session = new VersusSession(transport, network.Hosts, version, clock, seeds);
                _reported = null;
            }
            else if (transport.State == VersusConnectionState.Closed)
            {
                _transport = null;
                transport.Dispose();
                Faulted?.Invoke(new VersusFault(transport.ClosedBecause ?? VersusFaultKind.Unreachable, $"{network.Address}:{network.Port} did not answer"));
                return;
            }
        }

        if (Session is not { } session)
        {
            return;
        }

        session.Update();
        if (session.State != _reported)
        {
            _reported = session.State;
            Host.Log.Info($"Versus: the session is {session.State} (the other game runs {session.PeerVersion ?? "?"}, round trip {session.RoundTripMilliseconds} ms).");
        }

        if (session.State == VersusSessionState.Lobby && _readyAtOnce)
        {
            session.SetReady(true);
        }

        if (session.TakeStart() is { } start)
        {
            Started?.Invoke(start, session);
        }

        if (session.Fault is { } fault)
        {
            Session = null;
            if (!network.Hosts)
            {
                _transport = null;
                transport.Dispose();
            }

            Faulted?.Invoke(fault);
        }
        else if (session.State == VersusSessionState.Ended)
        {
            Session = null;
        }
    }

    protected override void OnDestroy() => Close();
}
