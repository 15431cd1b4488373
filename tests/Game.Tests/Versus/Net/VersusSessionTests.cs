/*
 * Drives two VersusSession objects, a host and a joiner, over a pair of in-memory transport ends
 * and checks how they greet, start, exchange inputs and end. Connect brings both to the lobby,
 * StartMatch readies them and attaches a lockstep to each, and Pump lets them read each other's
 * messages. Time moves only when a test changes _now, which the sessions read through a delegate.
 * To play an unfair peer, a test sends bytes straight from the joiner's transport end, past the
 * joiner's session, and then updates the host to see its fault.
 */
using GameComponents.Versus;
using GameComponents.Versus.Net;

namespace Game.Tests.Versus.Net;

public sealed class VersusSessionTests
{
    private const string Version = "0.1.0";

    /// <summary>
    /// The sessions' clock, in seconds. The test framework makes a new instance for a test case, so
    /// it starts at zero, and timeouts are crossed by adding to it instead of waiting.
    /// </summary>
    private double _now;

    [Fact]
    public void Two_games_greet_get_ready_and_the_host_starts_with_a_delay_fitted_to_the_connection()
    {
        var (host, joiner, hostEnd, _) = Connect();
        hostEnd.RoundTripMilliseconds = 300;

        host.SetReady(true);
        Pump(host, joiner);
        Assert.True(joiner.RemoteReady);
        // One ready side is not enough: the joiner has seen the host's ready, yet no start exists
        // until the joiner is ready as well.
        Assert.Null(host.TakeStart());
        joiner.SetReady(true);
        Pump(host, joiner);

        var started = host.TakeStart();
        Assert.NotNull(started);
        // Both sides must hold the same start, since match number, seed and delay have to agree
        // for the two simulations to stay equal.
        Assert.Equal(started, joiner.TakeStart());
        Assert.Equal(1, started.Match);
        Assert.Equal(VersusSession.InputDelayFor(300), started.InputDelay);
        Assert.Equal(12, started.InputDelay);
    }

    [Fact]
    public void The_host_starts_only_once_it_has_measured_the_round_trip_its_delay_is_fitted_to()
    {
        var (host, joiner, hostEnd, _) = Connect();
        hostEnd.KnowsRoundTrip = false;
        host.SetReady(true);
        joiner.SetReady(true);
        Pump(host, joiner);
        // Both are ready here, so the missing round trip is the only thing that holds the start
        // back.
        Assert.Null(host.TakeStart());

        hostEnd.KnowsRoundTrip = true;
        hostEnd.RoundTripMilliseconds = 200;
        Pump(host, joiner);

        Assert.Equal(VersusSession.InputDelayFor(200), host.TakeStart()?.InputDelay);
    }

    [Fact]
    public void A_host_that_cannot_measure_the_round_trip_starts_after_a_while_with_a_slow_lines_delay()
    {
        var (host, joiner, hostEnd, _) = Connect();
        hostEnd.KnowsRoundTrip = false;
        host.SetReady(true);
        joiner.SetReady(true);
        Pump(host, joiner);
        // Half a second short of the patience there must be no start; the next step of one second
        // lands half a second past it.
        _now += VersusSession.RoundTripPatience - 0.5;
        Pump(host, joiner);
        Assert.Null(host.TakeStart());

        _now += 1;
        Pump(host, joiner);

        Assert.Equal(VersusSession.InputDelayFor(VersusSession.UnmeasuredRoundTripMilliseconds), host.TakeStart()?.InputDelay);
    }

    /// <summary>
    /// Going from 100 to 300 ms adds 100 ms each way and 6 frames, which is 60 frames a second. The
    /// rows for 0 and 16 ms pin the smallest delay at 3 frames, and 5000 ms shows the result held
    /// at MaxInputDelay.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(16, 3)]
    [InlineData(100, 6)]
    [InlineData(300, 12)]
    [InlineData(5000, VersusLockstep.MaxInputDelay)]
    public void The_delay_covers_half_the_round_trip_and_some_jitter_in_whole_frames(int roundTrip, int frames) =>
        Assert.Equal(frames, VersusSession.InputDelayFor(roundTrip));

    [Fact]
    public void Inputs_reach_the_other_machine_lost_ones_are_sent_again_and_confirmed_ones_are_let_go()
    {
        var (host, joiner, hostEnd, _) = Connect();
        var (hostMatch, joinerMatch) = StartMatch(host, joiner, delay: 2);
        hostEnd.LosesUnreliable = true;
        var aim = new VersusInput(1234, VersusButtons.Shoot);

        // With a delay of 2, frames 0 and 1 run on no input, so frame 2 is the first that a player
        // fills.
        host.SendInput(2, aim);
        Pump(host, joiner);
        Assert.False(joinerMatch.Inputs(0).Has(2));
        Assert.False(host.PeerHasEveryInput);

        hostEnd.LosesUnreliable = false;
        // Nothing is sent by hand here: once ResendInterval has passed, Update itself repeats the
        // input that was not confirmed.
        _now += VersusSession.ResendInterval;
        Pump(host, joiner);
        Assert.Equal(aim, joinerMatch.Inputs(0)[2]);

        // The joiner's own input message carries its confirmation of the host's inputs, which is
        // what lets the host stop repeating them.
        joiner.SendInput(2, default);
        Pump(host, joiner);
        Assert.True(host.PeerHasEveryInput);
        Assert.True(hostMatch.CanStep);
    }

    /// <summary>
    /// The host can begin first, so its inputs may arrive while the joiner has neither taken the
    /// start nor attached a match. They must be dropped without a fault and without disturbing the
    /// waiting start; unconfirmed inputs are sent again later.
    /// </summary>
    [Fact]
    public void Inputs_that_come_before_this_machine_has_begun_the_started_match_are_let_go()
    {
        var (host, joiner, _, _) = Connect();
        host.SetReady(true);
        joiner.SetReady(true);
        Pump(host, joiner);
        var start = host.TakeStart()!;
        host.Attach(new VersusLockstep(new VersusMatch(new RecordingBoard(), new RecordingBoard(), start.Seed), 2));
        host.SendInput(2, new VersusInput(100, VersusButtons.None));

        Pump(host, joiner);

        Assert.Null(joiner.Fault);
        Assert.Equal(start, joiner.TakeStart());
    }

    [Fact]
    public void Boards_that_hash_differently_end_the_match_as_out_of_step()
    {
        var (host, joiner, _, _) = Connect();
        var (hostMatch, _) = StartMatch(host, joiner, delay: 0);
        // Both players' inputs are set directly on the host's lockstep, without the network. The
        // delay of 0 means that frame 0 needs inputs too. Running HashEvery frames leaves a hash
        // for frame HashEvery - 1, the one compared below.
        for (var frame = 0; frame < VersusSession.HashEvery; frame++)
        {
            hostMatch.TrySetInput(0, frame, default);
            hostMatch.TrySetInput(1, frame, default);
            hostMatch.TryStep();
        }

        hostMatch.TryGetHash(VersusSession.HashEvery - 1, out var ours);
        // Flipping the lowest bit gives a hash that is certain to differ. The joiner's lockstep
        // never steps in this test; its session is simply told the result.
        joiner.Stepped(VersusSession.HashEvery - 1, ours ^ 1);
        Pump(host, joiner);

        Assert.Equal(VersusFaultKind.Desync, host.Fault?.Kind);
    }

    /// <summary>
    /// The rows differ from the host in one thing each, first the game version and then the
    /// protocol number, so either mismatch alone must be enough.
    /// </summary>
    [Theory]
    [InlineData("2.0", VersusProtocol.Version)]
    [InlineData(Version, VersusProtocol.Version + 1)]
    public void Games_of_another_version_are_turned_away_and_both_say_so(string theirVersion, int theirProtocol)
    {
        var (hostEnd, joinerEnd) = MemoryTransport.Pair();
        var host = new VersusSession(hostEnd, isHost: true, Version, () => _now, () => 7);
        joinerEnd.Send(VersusCodec.Encode(new HelloMessage(theirProtocol, theirVersion)), reliable: true);

        host.Update();
        // The joiner is a bare transport end without a session, so the test has to poll it before
        // it can receive.
        joinerEnd.Poll();

        Assert.Equal(VersusFaultKind.Version, host.Fault?.Kind);
        Assert.True(joinerEnd.TryReceive(out var refusal));
        Assert.True(VersusCodec.TryDecode(refusal, out var message, out _));
        // The refusal names the host's own protocol and version, not those it was sent, so the
        // other player can see what to match.
        Assert.Equal(new RefuseMessage(RefuseReason.Version, VersusProtocol.Version, Version), message);
    }

    [Fact]
    public void A_joining_game_told_the_host_runs_another_version_ends_with_that_version()
    {
        var (hostEnd, joinerEnd) = MemoryTransport.Pair();
        var joiner = new VersusSession(joinerEnd, isHost: false, Version, () => _now, () => 7);
        // The protocol agrees and only the version text differs, which must still end the joiner's
        // session.
        hostEnd.Send(VersusCodec.Encode(new WelcomeMessage(VersusProtocol.Version, "9.9.9")), reliable: true);

        joiner.Update();

        Assert.Equal(VersusFaultKind.Version, joiner.Fault?.Kind);
        Assert.Equal("9.9.9", joiner.PeerVersion);
    }

    /// <summary>
    /// These messages are well formed and decode without trouble; what makes them wrong is that the
    /// host is in the lobby with no match played. Match 77 has never been started here.
    /// </summary>
    public static TheoryData<string, VersusMessage> OutOfTurn => new()
    {
        { "a second hello", new HelloMessage(VersusProtocol.Version, Version) },
        { "a welcome to the host", new WelcomeMessage(VersusProtocol.Version, Version) },
        { "a start from the joining game", new StartMessage(1, 5, 3) },
        { "inputs of a match long gone", new InputsMessage(77, 0, [default], 0) },
        { "a hash of a match long gone", new HashMessage(77, 0, 0) },
        { "a rematch before any match", new RematchMessage(0) },
    };

    [Theory]
    [MemberData(nameof(OutOfTurn))]
    public void A_message_out_of_turn_ends_the_session_as_hostile(string what, VersusMessage message)
    {
        var (host, joiner, _, joinerEnd) = Connect();

        joinerEnd.Send(VersusCodec.Encode(message), reliable: true);
        host.Update();

        Assert.True(host.Fault?.Kind == VersusFaultKind.Hostile, what);
        Assert.Equal(VersusSessionState.Ended, host.State);
        // The joiner did nothing wrong in its own view, so it learns of the host's ending as the
        // other side having left.
        joiner.Update();
        Assert.Equal(VersusFaultKind.Left, joiner.Fault?.Kind);
    }

    /// <summary>
    /// The rows are functions because some need the match's current frame. The changed input claims
    /// an aim of 10 for frame 0, which the delay of 2 has already settled as no input. The
    /// confirmation names a frame 500 ahead, far beyond what the host has sent.
    /// </summary>
    public static TheoryData<string, Func<long, byte[]>> HostileDuringMatch => new()
    {
        { "an input that changes", _ => VersusCodec.Encode(new InputsMessage(1, 0, [new VersusInput(10, VersusButtons.None)], 0)) },
        { "inputs past the window", frame => VersusCodec.Encode(new InputsMessage(1, frame + InputTimeline.Window, [default], 0)) },
        { "a confirmation of inputs never sent", frame => VersusCodec.Encode(new InputsMessage(1, frame, [default], frame + 500)) },
        { "a start in the middle of the match", _ => VersusCodec.Encode(new StartMessage(2, 1, 3)) },
        { "a ready in the middle of the match", _ => VersusCodec.Encode(new ReadyMessage(true)) },
        { "bytes that are no message", _ => [VersusProtocol.Inputs, 1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(HostileDuringMatch))]
    public void A_message_no_fair_game_sends_during_a_match_ends_it(string what, Func<long, byte[]> make)
    {
        var (host, joiner, _, joinerEnd) = Connect();
        var (hostMatch, _) = StartMatch(host, joiner, delay: 2);

        joinerEnd.Send(make(hostMatch.Frame), reliable: false);
        host.Update();

        Assert.True(host.Fault?.Kind == VersusFaultKind.Hostile, what + ": " + host.Fault);
    }

    [Fact]
    public void Messages_that_bring_nothing_new_may_come_now_and_then_but_not_in_a_flood()
    {
        var (host, joiner, _, joinerEnd) = Connect();
        StartMatch(host, joiner, delay: 2);
        // Frames 0 and 1 with no input are exactly what the delay of 2 already filled in, so this
        // message contradicts nothing and brings nothing.
        var stale = VersusCodec.Encode(new InputsMessage(1, 0, [default, default], 0));

        // Twenty stale messages a second for five seconds, 100 in all, are tolerated. The 400
        // further down arrive at one reading of the clock, so it is the rate that ends the
        // session.
        for (var second = 0; second < 5; second++)
        {
            for (var i = 0; i < 20; i++)
            {
                joinerEnd.Send(stale, reliable: false);
            }

            _now += 1;
            host.Update();
        }

        Assert.Null(host.Fault);
        for (var i = 0; i < 400; i++)
        {
            joinerEnd.Send(stale, reliable: false);
        }

        host.Update();
        Assert.Equal(VersusFaultKind.Hostile, host.Fault?.Kind);
    }

    [Fact]
    public void A_player_who_leaves_says_so_and_a_dead_line_is_a_dropped_connection()
    {
        var (host, joiner, _, _) = Connect();

        joiner.Leave();
        host.Update();
        Assert.Equal(VersusFaultKind.Left, host.Fault?.Kind);
        // Leaving is not a fault for the side that leaves; only the host records one.
        Assert.Null(joiner.Fault);

        var (other, _, otherEnd, _) = Connect();
        otherEnd.CutOff(VersusFaultKind.Dropped);
        other.Update();
        Assert.Equal(VersusFaultKind.Dropped, other.Fault?.Kind);
    }

    [Fact]
    public void A_host_not_greeted_in_time_gives_up_on_that_connection()
    {
        // No session is made for the joiner's end, so no hello is ever sent.
        var (hostEnd, _) = MemoryTransport.Pair();
        var host = new VersusSession(hostEnd, isHost: true, Version, () => _now, () => 7);

        _now += VersusSession.GreetingTimeout - 1;
        host.Update();
        Assert.Null(host.Fault);
        // One second short of the timeout becomes one second past it. The host must also close its
        // transport, not only record the fault.
        _now += 2;
        host.Update();

        Assert.Equal(VersusFaultKind.Hostile, host.Fault?.Kind);
        Assert.Equal(VersusConnectionState.Closed, hostEnd.State);
    }

    [Fact]
    public void After_a_match_both_must_ask_for_the_rematch_which_is_the_next_match()
    {
        var (host, joiner, _, _) = Connect();
        var (hostMatch, joinerMatch) = StartMatch(host, joiner, delay: 0);
        // Both matches have to reach their end, and with equal hashes, before the sessions count
        // as over and a rematch may be asked for.
        PlayOut(hostMatch, joinerMatch);
        Pump(host, joiner);
        Assert.Equal(VersusSessionState.Over, host.State);

        host.RequestRematch();
        Pump(host, joiner);
        // The first start was already taken in StartMatch and TakeStart hands it out once, so null
        // here means that one request alone has made no new one.
        Assert.Null(host.TakeStart());
        joiner.RequestRematch();
        Pump(host, joiner);

        var rematch = host.TakeStart();
        Assert.Equal(2, rematch?.Match);
        Assert.Equal(rematch, joiner.TakeStart());
    }

    [Fact]
    public void Ten_thousand_malformed_messages_each_end_their_session_as_hostile_and_nothing_throws()
    {
        var random = new Random(380);
        var samples = new[]
        {
            VersusCodec.Encode(new InputsMessage(1, 2, [new VersusInput(100, VersusButtons.Shoot)], 2)),
            VersusCodec.Encode(new HashMessage(1, 14, 99)),
            VersusCodec.Encode(new ReadyMessage(true)),
            VersusCodec.Encode(new HelloMessage(VersusProtocol.Version, Version)),
        };
        var malformed = 0;
        // Counts refused messages, not attempts: edits that still decode are skipped, because a
        // valid message need not end the session.
        while (malformed < 10_000)
        {
            var bytes = samples[random.Next(samples.Length)].ToList();
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                // The position may equal Count, one past the last byte. Overwriting and removing
                // are then ruled out by their guards, and the edit becomes an insertion at the
                // end.
                var at = random.Next(bytes.Count + 1);
                switch (random.Next(3))
                {
                    case 0 when at < bytes.Count:
                        bytes[at] = (byte)random.Next(256);
                        break;
                    case 1 when at < bytes.Count:
                        bytes.RemoveAt(at);
                        break;
                    default:
                        bytes.Insert(at, (byte)random.Next(256));
                        break;
                }
            }

            if (VersusCodec.TryDecode([.. bytes], out _, out _))
            {
                continue;
            }

            // A fresh pair is needed for each message, since the first hostile one ends the
            // session. The delivery below is picked at random, so both reliable and unreliable
            // messages are covered.
            var (host, joiner, _, joinerEnd) = Connect();
            StartMatch(host, joiner, delay: 2);
            joinerEnd.Send([.. bytes], reliable: random.Next(2) == 0);
            host.Update();
            Assert.Equal(VersusFaultKind.Hostile, host.Fault?.Kind);
            malformed++;
        }
    }

    /// <summary>
    /// Returns both sessions in the lobby with the greeting done. The asserts stop a test here if
    /// the greeting itself fails, before it can blame something later.
    /// </summary>
    private (VersusSession Host, VersusSession Joiner, MemoryTransport HostEnd, MemoryTransport JoinerEnd) Connect()
    {
        var (hostEnd, joinerEnd) = MemoryTransport.Pair();
        var host = new VersusSession(hostEnd, isHost: true, Version, () => _now, () => 4242);
        var joiner = new VersusSession(joinerEnd, isHost: false, Version, () => _now, () => 1);
        Pump(host, joiner);
        Assert.Equal(VersusSessionState.Lobby, host.State);
        Assert.Equal(VersusSessionState.Lobby, joiner.State);
        return (host, joiner, hostEnd, joinerEnd);
    }

    /// <summary>
    /// Expects both sessions to be ready for a start, and takes that start from each. The locksteps
    /// use the delay given by the test instead of the one in the start, and both must get the same
    /// or their first input frames would differ.
    /// </summary>
    private static (VersusLockstep Host, VersusLockstep Joiner) StartMatch(VersusSession host, VersusSession joiner, int delay)
    {
        host.SetReady(true);
        joiner.SetReady(true);
        Pump(host, joiner);
        var start = host.TakeStart()!;
        Assert.Equal(start, joiner.TakeStart());
        var hostMatch = new VersusLockstep(new VersusMatch(new RecordingBoard(), new RecordingBoard(), start.Seed), delay);
        var joinerMatch = new VersusLockstep(new VersusMatch(new RecordingBoard(), new RecordingBoard(), start.Seed), delay);
        host.Attach(hostMatch);
        joiner.Attach(joinerMatch);
        return (hostMatch, joinerMatch);
    }

    /// <summary>
    /// Needs a delay of 0, because it supplies inputs from frame 0. The joined list holds the
    /// host's boards at 0 and 1 and the joiner's at 2 and 3, so 1 and 3 are the same player, who
    /// loses each round on its first playing frame.
    /// </summary>
    private static void PlayOut(VersusLockstep host, VersusLockstep joiner)
    {
        var boards = host.Match.Boards.Concat(joiner.Match.Boards).Cast<RecordingBoard>().ToList();
        boards[1].LosesAfter = 1;
        boards[3].LosesAfter = 1;
        for (var frame = 0L; !host.Match.IsOver; frame++)
        {
            // Both locksteps step before the loop looks at the host again, so the joiner's match
            // ends on the same frame.
            foreach (var lockstep in (VersusLockstep[])[host, joiner])
            {
                lockstep.TrySetInput(0, frame, default);
                lockstep.TrySetInput(1, frame, default);
                lockstep.TryStep();
            }
        }
    }

    /// <summary>
    /// The host updates first, so the joiner can read its messages in the same round, while the
    /// joiner's answers wait for the next. Three rounds leave room for a message, its answer and a
    /// reply.
    /// </summary>
    private static void Pump(VersusSession host, VersusSession joiner)
    {
        for (var i = 0; i < 3; i++)
        {
            host.Update();
            joiner.Update();
        }
    }
}
