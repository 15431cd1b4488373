namespace GameComponents.Versus;

/// <summary>One player's board as the match sees it: stepped one frame at a time with that frame's input.</summary>
public interface IVersusBoard
{
    /// <summary>The board has reached its lose line in this round.</summary>
    bool Lost { get; }

    /// <summary>Junk balls sent by the opponent that have not come in yet.</summary>
    int PendingJunk { get; }

    /// <summary>Builds the round's starting board from <paramref name="seed"/>; the same seed gives the same board.</summary>
    void StartRound(int seed);

    /// <summary>The countdown is over: inputs count from the next frame on.</summary>
    void BeginPlay();

    /// <summary>The round is decided: the board takes no more input.</summary>
    void EndPlay();

    /// <summary>Runs one frame with this player's input for it.</summary>
    void Step(VersusInput input);

    /// <summary>The junk balls this board has sent since the last call.</summary>
    int TakeOutgoingJunk();

    void ReceiveJunk(int balls);

    /// <summary>A hash of everything the board's future depends on; two machines in step agree on it every frame.</summary>
    ulong Hash();
}
