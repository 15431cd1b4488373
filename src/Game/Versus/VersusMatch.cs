namespace GameComponents.Versus;

/// <summary>
/// A best-of-three match between two boards, counted in frames: a countdown, the round until a board
/// reaches its lose line, a pause on the round's result, and so on until a player has won enough
/// rounds. Every round starts both boards from the same seed. Junk moves between the boards after
/// every frame, player one's first, so that two machines that step alike stay alike.
/// </summary>
public sealed class VersusMatch
{
    public const int Players = 2;

    private readonly IVersusBoard[] _boards;
    private readonly int[] _wins = new int[Players];

    public VersusMatch(IVersusBoard first, IVersusBoard second, int seed, VersusRules? rules = null)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        _boards = [first, second];
        Seed = seed;
        Rules = rules ?? VersusRules.Standard;
        StartRound(1);
    }

    public VersusRules Rules { get; }

    public int Seed { get; }

    public VersusPhase Phase { get; private set; }

    /// <summary>The round being played, counted from 1.</summary>
    public int Round { get; private set; }

    /// <summary>Frames stepped since the match began.</summary>
    public long Frame { get; private set; }

    /// <summary>Frames since the current phase began.</summary>
    public int PhaseFrame { get; private set; }

    /// <summary>The player (0 or 1) who won the last round; none before the first result or after a round both lost at once.</summary>
    public int? RoundWinner { get; private set; }

    /// <summary>The player (0 or 1) who won the match, once it is over.</summary>
    public int? Winner { get; private set; }

    public IReadOnlyList<IVersusBoard> Boards => _boards;

    public bool IsOver => Phase == VersusPhase.MatchOver;

    /// <summary>Whole seconds left on the countdown (3, 2, 1), or 0 once the round is on.</summary>
    public int CountdownSecondsLeft =>
        Phase == VersusPhase.Countdown ? (Rules.CountdownFrames - PhaseFrame + VersusRules.FramesPerSecond - 1) / VersusRules.FramesPerSecond : 0;

    /// <summary>The seed of a round: the match's seed mixed with the round's number, the same for both boards.</summary>
    public static int RoundSeed(int matchSeed, int round)
    {
        unchecked
        {
            var z = ((ulong)(uint)matchSeed << 32) | (uint)round;
            z += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return (int)(z ^ (z >> 31));
        }
    }

    public int Wins(int player) => _wins[player];

    /// <summary>A hash of both boards, player one's first.</summary>
    public ulong Hash()
    {
        unchecked
        {
            return (_boards[0].Hash() * 0x100000001B3UL) ^ _boards[1].Hash();
        }
    }

    /// <summary>Runs one frame of the match with each player's input for it; inputs count only while a round is played.</summary>
    public void Step(VersusInput first, VersusInput second)
    {
        if (IsOver)
        {
            return;
        }

        var playing = Phase == VersusPhase.Playing;
        _boards[0].Step(playing ? first : default);
        _boards[1].Step(playing ? second : default);
        _boards[1].ReceiveJunk(_boards[0].TakeOutgoingJunk());
        _boards[0].ReceiveJunk(_boards[1].TakeOutgoingJunk());
        Frame++;
        PhaseFrame++;
        switch (Phase)
        {
            case VersusPhase.Countdown when PhaseFrame >= Rules.CountdownFrames:
                EnterPhase(VersusPhase.Playing);
                _boards[0].BeginPlay();
                _boards[1].BeginPlay();
                break;
            case VersusPhase.Playing when _boards[0].Lost || _boards[1].Lost:
                EndRound();
                break;
            case VersusPhase.RoundOver when PhaseFrame >= Rules.RoundOverFrames:
                if (_wins[0] >= Rules.RoundsToWin || _wins[1] >= Rules.RoundsToWin)
                {
                    Winner = _wins[0] >= Rules.RoundsToWin ? 0 : 1;
                    EnterPhase(VersusPhase.MatchOver);
                }
                else
                {
                    StartRound(Round + 1);
                }

                break;
        }
    }

    private void EndRound()
    {
        // Both boards reaching the line in the same frame is a draw: the round is played again.
        RoundWinner = _boards[0].Lost == _boards[1].Lost ? null : _boards[0].Lost ? 1 : 0;
        if (RoundWinner is { } winner)
        {
            _wins[winner]++;
        }

        _boards[0].EndPlay();
        _boards[1].EndPlay();

        EnterPhase(VersusPhase.RoundOver);
    }

    private void StartRound(int round)
    {
        Round = round;
        var seed = RoundSeed(Seed, round);
        _boards[0].StartRound(seed);
        _boards[1].StartRound(seed);
        EnterPhase(VersusPhase.Countdown);
    }

    private void EnterPhase(VersusPhase phase)
    {
        Phase = phase;
        PhaseFrame = 0;
    }
}
