namespace GameComponents.Versus;

/// <summary>
/// Plays a match in lockstep: a frame runs only once both players' inputs for it are known. A player
/// at this machine gives the input for <see cref="InputDelay"/> frames ahead, which is time for it to
/// reach the other machine; the first frames of the match run on no input. Both machines step the
/// same frames with the same inputs, and the hash of both boards after every frame is kept a while
/// so that the two can be compared.
/// </summary>
public sealed class VersusLockstep
{
    /// <summary>The most frames an input may wait before it counts.</summary>
    public const int MaxInputDelay = 30;

    private const int HashWindow = 1024;

    private readonly InputTimeline[] _inputs = [new(), new()];
    private readonly ulong[] _hashes = new ulong[HashWindow];

    public VersusLockstep(VersusMatch match, int inputDelay)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentOutOfRangeException.ThrowIfNegative(inputDelay);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(inputDelay, MaxInputDelay);
        Match = match;
        InputDelay = inputDelay;
        foreach (var timeline in _inputs)
        {
            for (var frame = 0; frame < inputDelay; frame++)
            {
                timeline.TrySet(frame, default);
            }
        }
    }

    public VersusMatch Match { get; }

    public int InputDelay { get; }

    /// <summary>The next frame to run.</summary>
    public long Frame => Match.Frame;

    /// <summary>Raised after every frame with its number and the hash of both boards after it.</summary>
    public event Action<long, ulong>? Stepped;

    public bool CanStep => !Match.IsOver && _inputs[0].Has(Frame) && _inputs[1].Has(Frame);

    public InputTimeline Inputs(int player) => _inputs[player];

    /// <summary>Whether a player at this machine still owes an input: it gives one for every frame up to <see cref="InputDelay"/> ahead.</summary>
    public bool NeedsInput(int player) => _inputs[player].KnownUntil <= Frame + InputDelay;

    /// <summary>The frame the player's next input is for.</summary>
    public long NextInputFrame(int player) => _inputs[player].KnownUntil;

    /// <summary>Records a player's input; false for a frame beyond what can be kept or a change to a known input.</summary>
    public bool TrySetInput(int player, long frame, VersusInput input) => _inputs[player].TrySet(frame, input);

    /// <summary>Runs the next frame when both inputs are known.</summary>
    public bool TryStep()
    {
        if (!CanStep)
        {
            return false;
        }

        var frame = Frame;
        Match.Step(_inputs[0][frame], _inputs[1][frame]);
        _inputs[0].DropBefore(frame + 1);
        _inputs[1].DropBefore(frame + 1);
        var hash = Match.Hash();
        _hashes[frame % HashWindow] = hash;
        Stepped?.Invoke(frame, hash);
        return true;
    }

    /// <summary>The hash after <paramref name="frame"/>, when it has run and is recent enough to be kept.</summary>
    public bool TryGetHash(long frame, out ulong hash)
    {
        var kept = frame >= 0 && frame < Frame && frame >= Frame - HashWindow;
        hash = kept ? _hashes[frame % HashWindow] : 0;
        return kept;
    }
}
