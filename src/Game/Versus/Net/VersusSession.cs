namespace GameComponents.Versus.Net;

/// <summary>
/// The protocol between the two machines of a networked match, over one connection. The joining
/// game says hello with its protocol and version, which must be the host's; both players say when
/// they are ready and the host starts the match with its seed and the frames every input waits, a
/// delay fitted to the connection. During the match each machine sends its player's inputs, again
/// until the other has them, and now and then the hash of both boards to be compared. Nothing the
/// other machine sends is trusted: a message that is malformed, out of turn, out of range or one too
/// many ends the session with a fault, and so do a lost connection and boards that differ.
/// </summary>
public sealed class VersusSession : IVersusLink
{
    /// <summary>Seconds the other game has to introduce itself.</summary>
    public const double GreetingTimeout = 10;

    /// <summary>Inputs the other machine has not confirmed are sent again this often while none are new.</summary>
    public const double ResendInterval = 0.05;

    /// <summary>Every so many frames the hash of both boards goes to the other machine.</summary>
    public const int HashEvery = 15;

    /// <summary>Hashes of frames not yet run here that are kept for comparing; more is not a fair game.</summary>
    public const int MaxPendingHashes = 64;

    /// <summary>Milliseconds of jitter the input delay allows for beyond half the round trip.</summary>
    public const int JitterMilliseconds = 25;

    public const int FewestDelayFrames = 2;

    /// <summary>Seconds a host waits for the round trip to be measured before it starts all the same.</summary>
    public const double RoundTripPatience = 3;

    /// <summary>The round trip a host allows for when it could not measure one: a slow line's.</summary>
    public const int UnmeasuredRoundTripMilliseconds = 500;

    private readonly IVersusTransport _transport;
    private readonly string _version;
    private readonly Func<double> _clock;
    private readonly Func<int> _seeds;
    private readonly VersusRateGuard _guard = VersusRateGuard.ForMatch();
    private readonly double _openedAt;
    private readonly List<VersusInput> _unacknowledged = [];
    private readonly Queue<(long Frame, ulong Hash)> _remoteHashes = new();
    private VersusLockstep? _lockstep;
    private long _peerHas;
    private long _lastRemoteHashFrame = -1;
    private long _nextLocalFrame;
    private double _lastSent;
    private bool _rematchHere;
    private bool _rematchThere;
    private StartMessage? _start;
    private double? _wantedSince;

    /// <param name="isHost">The host plays the first board and starts the matches.</param>
    /// <param name="version">This game's version: the other's must be the same.</param>
    /// <param name="clock">Real seconds, for the timeouts, the resends and the rate of what comes in.</param>
    /// <param name="seeds">A host's seed for each match.</param>
    public VersusSession(IVersusTransport transport, bool isHost, string version, Func<double> clock, Func<int> seeds)
    {
        ArgumentNullException.ThrowIfNull(transport);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(seeds);
        if (!VersusCodec.IsPlainText(version))
        {
            throw new ArgumentException("A version is 1 to 32 printable ASCII characters.", nameof(version));
        }

        _transport = transport;
        IsHost = isHost;
        _version = version;
        _clock = clock;
        _seeds = seeds;
        _openedAt = clock();
        if (!isHost)
        {
            Send(new HelloMessage(VersusProtocol.Version, version), reliable: true);
        }
    }

    public bool IsHost { get; }

    public VersusSessionState State { get; private set; }

    public VersusFault? Fault { get; private set; }

    public int RemotePlayer => IsHost ? 1 : 0;

    public int LocalPlayer => IsHost ? 0 : 1;

    public bool LocalReady { get; private set; }

    public bool RemoteReady { get; private set; }

    /// <summary>The other game's version, once it has said it.</summary>
    public string? PeerVersion { get; private set; }

    /// <summary>The number of the match being played or last played; 0 before the first.</summary>
    public int Match { get; private set; }

    public int RoundTripMilliseconds => _transport.RoundTripMilliseconds;

    /// <summary>The other machine has every input this one gave for the match: it can play the match to its end.</summary>
    public bool PeerHasEveryInput => _unacknowledged.Count == 0;

    /// <summary>The frames each input waits in a match over this connection: half the round trip and some jitter, in whole frames, and one more.</summary>
    public static int InputDelayFor(int roundTripMilliseconds)
    {
        var milliseconds = Math.Max(0, roundTripMilliseconds) / 2.0 + JitterMilliseconds;
        var frames = (int)Math.Ceiling(milliseconds * VersusRules.FramesPerSecond / 1000.0) + 1;
        return Math.Clamp(frames, FewestDelayFrames, VersusLockstep.MaxInputDelay);
    }

    public void SetReady(bool ready)
    {
        if (State is not (VersusSessionState.Lobby or VersusSessionState.Over) || LocalReady == ready)
        {
            return;
        }

        LocalReady = ready;
        Send(new ReadyMessage(ready), reliable: true);
        TryStart();
    }

    /// <summary>After a match, asks for another; it starts once both players have asked.</summary>
    public void RequestRematch()
    {
        if (State != VersusSessionState.Over || _rematchHere)
        {
            return;
        }

        _rematchHere = true;
        Send(new RematchMessage(Match), reliable: true);
        TryStart();
    }

    /// <summary>The match the host has started and this machine has not yet begun; taken once.</summary>
    public StartMessage? TakeStart()
    {
        var start = _start;
        _start = null;
        return start;
    }

    /// <summary>The match of the last start is played by <paramref name="lockstep"/>, this machine's player at <see cref="LocalPlayer"/>.</summary>
    public void Attach(VersusLockstep lockstep)
    {
        ArgumentNullException.ThrowIfNull(lockstep);
        _lockstep = lockstep;
        _unacknowledged.Clear();
        _remoteHashes.Clear();
        _peerHas = 0;
        _lastRemoteHashFrame = -1;
        _nextLocalFrame = lockstep.NextInputFrame(LocalPlayer);
        _rematchHere = false;
        _rematchThere = false;
        LocalReady = false;
        RemoteReady = false;
        State = VersusSessionState.Playing;
    }

    /// <summary>The player leaves: the other machine is told and the connection ends.</summary>
    public void Leave()
    {
        if (State == VersusSessionState.Ended)
        {
            return;
        }

        State = VersusSessionState.Ended;
        _transport.Disconnect(VersusCodec.Encode(new LeaveMessage()));
    }

    /// <summary>Takes what came in, sends again what is unconfirmed and watches the connection; call it every frame.</summary>
    public void Update()
    {
        if (State == VersusSessionState.Ended)
        {
            return;
        }

        _transport.Poll();
        while (State != VersusSessionState.Ended && _transport.TryReceive(out var bytes))
        {
            Handle(bytes);
        }

        if (State == VersusSessionState.Ended)
        {
            return;
        }

        if (_transport.State != VersusConnectionState.Connected)
        {
            Fail(_transport.ClosedBecause ?? VersusFaultKind.Dropped, "the connection ended");
            return;
        }

        var now = _clock();
        if (State == VersusSessionState.Greeting && now - _openedAt > GreetingTimeout)
        {
            Fail(IsHost ? VersusFaultKind.Hostile : VersusFaultKind.Unreachable, "no greeting came");
            return;
        }

        if (_lockstep is { Match.IsOver: true } && State == VersusSessionState.Playing)
        {
            State = VersusSessionState.Over;
        }

        // A host may have been waiting for the round trip to be measured.
        TryStart();

        if (_unacknowledged.Count > 0 && now - _lastSent >= ResendInterval)
        {
            SendInputs();
        }
    }

    public void SendInput(long frame, VersusInput input)
    {
        if (State != VersusSessionState.Playing || frame != _nextLocalFrame)
        {
            return;
        }

        if (_unacknowledged.Count == 0)
        {
            _peerHas = frame;
        }

        _unacknowledged.Add(input);
        _nextLocalFrame++;
        SendInputs();
    }

    public void Receive(VersusLockstep lockstep) => Update();

    public void Stepped(long frame, ulong hash)
    {
        if (State != VersusSessionState.Playing)
        {
            return;
        }

        if (frame % HashEvery == HashEvery - 1)
        {
            Send(new HashMessage(Match, frame, hash), reliable: true);
        }

        while (_remoteHashes.TryPeek(out var remote) && remote.Frame <= frame)
        {
            _remoteHashes.Dequeue();
            CompareHash(remote.Frame, remote.Hash);
        }
    }

    /// <summary>
    /// Takes one message. Inputs that bring frames or confirmations this machine did not have, and hashes of
    /// frames not heard of before, are what a match is made of, however fast it runs; every other message
    /// counts against a budget that a fair game never spends.
    /// </summary>
    private void Handle(byte[] bytes)
    {
        if (!VersusCodec.TryDecode(bytes, out var message, out var problem))
        {
            Fail(VersusFaultKind.Hostile, problem);
            return;
        }

        var known = _lockstep?.Inputs(RemotePlayer).KnownUntil;
        var confirmedBefore = _peerHas;
        var hashedBefore = _lastRemoteHashFrame;
        Dispatch(message!);
        var progress = (known is { } before && _lockstep?.Inputs(RemotePlayer).KnownUntil > before)
            || _peerHas > confirmedBefore || _lastRemoteHashFrame > hashedBefore;
        if (State != VersusSessionState.Ended && !progress && !_guard.Allow(bytes.Length, _clock()))
        {
            Fail(VersusFaultKind.Hostile, "more messages than a match needs");
        }
    }

    private void Dispatch(VersusMessage message)
    {
        switch (State, message)
        {
            case (VersusSessionState.Greeting, HelloMessage hello) when IsHost:
                Greet(hello);
                break;
            case (VersusSessionState.Greeting, WelcomeMessage welcome) when !IsHost:
                Welcomed(welcome);
                break;
            case (VersusSessionState.Greeting, RefuseMessage refuse) when !IsHost:
                PeerVersion = refuse.Version;
                Fail(refuse.Reason == RefuseReason.Version ? VersusFaultKind.Version : VersusFaultKind.Busy, "the host runs " + refuse.Version);
                break;
            case (VersusSessionState.Lobby or VersusSessionState.Over, ReadyMessage ready):
                RemoteReady = ready.Ready;
                TryStart();
                break;
            case (VersusSessionState.Lobby or VersusSessionState.Over, StartMessage start) when !IsHost:
                Started(start);
                break;
            case (not VersusSessionState.Greeting, InputsMessage inputs):
                TakeInputs(inputs);
                break;
            case (not VersusSessionState.Greeting, HashMessage hash):
                TakeHash(hash);
                break;
            case (VersusSessionState.Over, RematchMessage rematch) when rematch.Match == Match:
                _rematchThere = true;
                TryStart();
                break;
            case (_, LeaveMessage):
                Fail(VersusFaultKind.Left, "the other player left");
                break;
            default:
                Fail(VersusFaultKind.Hostile, $"{message.GetType().Name} out of turn in {State}");
                break;
        }
    }

    private void Greet(HelloMessage hello)
    {
        PeerVersion = hello.Version;
        if (hello.Protocol != VersusProtocol.Version || !string.Equals(hello.Version, _version, StringComparison.Ordinal))
        {
            Fail(VersusFaultKind.Version, "the other game runs " + hello.Version, new RefuseMessage(RefuseReason.Version, VersusProtocol.Version, _version));
            return;
        }

        Send(new WelcomeMessage(VersusProtocol.Version, _version), reliable: true);
        State = VersusSessionState.Lobby;
    }

    private void Welcomed(WelcomeMessage welcome)
    {
        PeerVersion = welcome.Version;
        if (welcome.Protocol != VersusProtocol.Version || !string.Equals(welcome.Version, _version, StringComparison.Ordinal))
        {
            Fail(VersusFaultKind.Version, "the host runs " + welcome.Version);
            return;
        }

        State = VersusSessionState.Lobby;
    }

    private void Started(StartMessage start)
    {
        var asked = State == VersusSessionState.Lobby ? LocalReady : _rematchHere;
        if (!asked || start.Match != NextMatch || _start is not null)
        {
            Fail(VersusFaultKind.Hostile, $"a start of match {start.Match} nobody asked for");
            return;
        }

        Match = start.Match;
        _start = start;
    }

    private void TryStart()
    {
        var wanted = State switch
        {
            VersusSessionState.Lobby => LocalReady && RemoteReady,
            VersusSessionState.Over => _rematchHere && _rematchThere,
            _ => false,
        };
        if (!IsHost || !wanted || _start is not null)
        {
            _wantedSince = null;
            return;
        }

        // The delay is fitted to the round trip, so the host waits for it to be measured, but not for ever.
        var now = _clock();
        _wantedSince ??= now;
        var measured = _transport.KnowsRoundTrip;
        if (!measured && now - _wantedSince < RoundTripPatience)
        {
            return;
        }

        var start = new StartMessage(NextMatch, _seeds(), InputDelayFor(measured ? RoundTripMilliseconds : UnmeasuredRoundTripMilliseconds));
        Match = start.Match;
        _start = start;
        Send(start, reliable: true);
    }

    private int NextMatch => (Match % (VersusProtocol.MatchNumbers - 1)) + 1;

    private void TakeInputs(InputsMessage message)
    {
        if (!IsOfThisMatch(message.Match, "inputs") || _lockstep is not { } lockstep)
        {
            return;
        }

        if (message.Acknowledged > _nextLocalFrame)
        {
            Fail(VersusFaultKind.Hostile, $"frame {message.Acknowledged} acknowledged, but only {_nextLocalFrame} were sent");
            return;
        }

        // Past the match's end too, so that the other machine hears its inputs have come.
        for (var i = 0; i < message.Inputs.Count; i++)
        {
            if (!lockstep.TrySetInput(RemotePlayer, message.FirstFrame + i, message.Inputs[i]))
            {
                Fail(VersusFaultKind.Hostile, $"the input of frame {message.FirstFrame + i} changed or lies too far ahead");
                return;
            }
        }

        var confirmed = (int)Math.Min(_unacknowledged.Count, message.Acknowledged - _peerHas);
        if (confirmed > 0)
        {
            _unacknowledged.RemoveRange(0, confirmed);
            _peerHas += confirmed;
        }
    }

    private int PreviousMatch => Match <= 1 ? VersusProtocol.MatchNumbers - 1 : Match - 1;

    /// <summary>
    /// Whether a message belongs to the match being played (or just over). The last match's may still be on
    /// their way, and the next one's may come before its start, which travels apart, or before this machine
    /// has begun it: those are let go. Any other match's cannot come from a fair game.
    /// </summary>
    private bool IsOfThisMatch(int match, string what)
    {
        // A match started but not yet begun here hears its first inputs again once it is.
        if (match == Match)
        {
            return State is VersusSessionState.Playing or VersusSessionState.Over;
        }

        if (match != PreviousMatch && match != NextMatch)
        {
            Fail(VersusFaultKind.Hostile, $"{what} of match {match} during match {Match}");
        }

        return false;
    }

    private void TakeHash(HashMessage message)
    {
        if (!IsOfThisMatch(message.Match, "a hash") || _lockstep is not { } lockstep)
        {
            return;
        }

        _lastRemoteHashFrame = Math.Max(_lastRemoteHashFrame, message.Frame);
        if (message.Frame < lockstep.Frame)
        {
            CompareHash(message.Frame, message.Hash);
            return;
        }

        if (_remoteHashes.Count >= MaxPendingHashes)
        {
            Fail(VersusFaultKind.Hostile, "hashes far ahead of the match");
            return;
        }

        _remoteHashes.Enqueue((message.Frame, message.Hash));
    }

    private void CompareHash(long frame, ulong theirs)
    {
        if (_lockstep is { } lockstep && lockstep.TryGetHash(frame, out var ours) && ours != theirs)
        {
            Fail(VersusFaultKind.Desync, $"after frame {frame} the boards hash to {ours:x16} here and {theirs:x16} there");
        }
    }

    private void SendInputs()
    {
        if (_lockstep is not { } lockstep)
        {
            return;
        }

        var count = Math.Min(_unacknowledged.Count, VersusProtocol.MaxInputsPerMessage);
        Send(new InputsMessage(Match, _peerHas, _unacknowledged.GetRange(0, count), lockstep.Inputs(RemotePlayer).KnownUntil), reliable: false);
        _lastSent = _clock();
    }

    private void Send(VersusMessage message, bool reliable)
    {
        Span<byte> buffer = stackalloc byte[VersusProtocol.MaxMessageBytes];
        _transport.Send(buffer[..VersusCodec.Encode(message, buffer)], reliable);
    }

    private void Fail(VersusFaultKind kind, string detail, VersusMessage? farewell = null)
    {
        if (State == VersusSessionState.Ended)
        {
            return;
        }

        Fault = new VersusFault(kind, detail);
        State = VersusSessionState.Ended;
        _transport.Disconnect(farewell is null ? [] : VersusCodec.Encode(farewell));
    }
}
