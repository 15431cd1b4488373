using Engine;
using GameComponents.Versus;
using GameComponents.Versus.Net;

namespace App.Scenes.Versus;

/// <summary>
/// Runs a versus match at sixty frames a second of real time, whatever the window's frame rate: each
/// window frame it asks the players at this machine for their inputs, takes the other machine's from
/// the link, and runs the frames whose inputs are all known, a few at most to catch up. A match with
/// no other machine stands still while the window is in the background; a networked one cannot.
/// </summary>
public sealed class VersusMatchRunner : Component
{
    /// <summary>Frames run in one window frame at most, so that a long stall does not end in a burst.</summary>
    public const int MaxFramesPerWindowFrame = 4;

    /// <summary>Frames run in one frame of a headless run at most, which runs as fast as its inputs come.</summary>
    public const int MaxFramesPerHeadlessFrame = 60;

    /// <summary>The match keeps to real time; a headless run plays as fast as it can.</summary>
    public bool paced = true;

    /// <summary>When set, the match stops after this many frames, as if it were over (a test's short match).</summary>
    public long? frameLimit;

    private readonly IVersusPlayer?[] _players = new IVersusPlayer?[VersusMatch.Players];
    private IVersusLink? _link;
    private double _lastRealTime;
    private double _due;
    private bool _ended;

    public VersusLockstep? Lockstep { get; private set; }

    public VersusMatch? Match => Lockstep?.Match;

    /// <summary>The match has frames due but waits for the other machine's input.</summary>
    public bool Waiting { get; private set; }

    /// <summary>Real seconds the match has been waiting for the other machine.</summary>
    public double WaitingSeconds { get; private set; }

    /// <summary>The match ran to its end (or its frame limit), or was broken off.</summary>
    public bool HasEnded => _ended;

    /// <summary>Why a networked match was broken off; none for a match that ran to its end or is still on.</summary>
    public VersusFault? Fault { get; private set; }

    /// <summary>Raised after every frame with its number and the hash of both boards after it.</summary>
    public event Action<long, ulong>? Stepped;

    /// <summary>Raised once when the match is over, or broken off.</summary>
    public event Action? Ended;

    /// <summary>Starts <paramref name="match"/>; a player left empty plays at the other machine of <paramref name="link"/>.</summary>
    public void Begin(VersusMatch match, int inputDelay, IVersusPlayer? first, IVersusPlayer? second, IVersusLink? link = null)
    {
        ArgumentNullException.ThrowIfNull(match);
        Lockstep = new VersusLockstep(match, inputDelay);
        Lockstep.Stepped += OnStepped;
        _players[0] = first;
        _players[1] = second;
        _link = link;
        _lastRealTime = Host.Time.RealtimeAsDouble;
        _due = 0;
        _ended = false;
        Waiting = false;
        WaitingSeconds = 0;
        Fault = null;
    }

    /// <summary>Leaves the match where it stands.</summary>
    public void Stop()
    {
        if (Lockstep is not null)
        {
            Lockstep.Stepped -= OnStepped;
        }

        Lockstep = null;
        _link = null;
    }

    protected override void Update()
    {
        if (Lockstep is not { } lockstep || _ended)
        {
            return;
        }

        var now = Host.Time.RealtimeAsDouble;
        var elapsed = now - _lastRealTime;
        _lastRealTime = now;
        if (_link is null && Host.Application.IsPaused)
        {
            return;
        }

        _due = paced ? Math.Min(_due + (elapsed * VersusRules.FramesPerSecond), MaxFramesPerWindowFrame) : MaxFramesPerHeadlessFrame;
        var ran = 0;
        while (ran < (int)Math.Floor(_due + 1e-6) && !IsDone(lockstep))
        {
            Feed(lockstep);
            _link?.Receive(lockstep);
            if (_link?.Fault is { } fault)
            {
                End(fault);
                return;
            }

            if (!lockstep.TryStep())
            {
                break;
            }

            ran++;
        }

        _due -= ran;
        Waiting = ran == 0 && _due >= 1 && !IsDone(lockstep);
        WaitingSeconds = Waiting ? WaitingSeconds + elapsed : 0;
        if (IsDone(lockstep))
        {
            End(null);
        }
    }

    private bool IsDone(VersusLockstep lockstep) => lockstep.Match.IsOver || lockstep.Frame >= frameLimit;

    private void Feed(VersusLockstep lockstep)
    {
        for (var player = 0; player < VersusMatch.Players; player++)
        {
            if (_players[player] is not { } local)
            {
                continue;
            }

            while (lockstep.NeedsInput(player))
            {
                var frame = lockstep.NextInputFrame(player);
                var input = local.InputFor(frame, lockstep.Frame);
                lockstep.TrySetInput(player, frame, input);
                _link?.SendInput(frame, input);
            }
        }
    }

    private void OnStepped(long frame, ulong hash)
    {
        _link?.Stepped(frame, hash);
        Stepped?.Invoke(frame, hash);
    }

    private void End(VersusFault? fault)
    {
        _ended = true;
        Waiting = false;
        Fault = fault;
        Ended?.Invoke();
    }
}
