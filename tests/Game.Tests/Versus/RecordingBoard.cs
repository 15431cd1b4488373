using GameComponents.Versus;

namespace Game.Tests.Versus;

/// <summary>A board for the match's own rules: it keeps what it was told and hashes every input it ran.</summary>
internal sealed class RecordingBoard : IVersusBoard
{
    public List<VersusInput> Inputs { get; } = [];

    public List<int> Seeds { get; } = [];

    public int Received { get; private set; }

    public int Sends { get; set; }

    public bool Playing { get; private set; }

    /// <summary>The board reaches its line at this frame of its round (counted from the start of the round), if ever.</summary>
    public int? LosesAfter { get; set; }

    public bool Lost { get; private set; }

    public int PendingJunk => Received;

    private int _frames;
    private ulong _hash = 17;

    public void StartRound(int seed)
    {
        Seeds.Add(seed);
        Lost = false;
        Playing = false;
        _frames = 0;
    }

    public void BeginPlay() => Playing = true;

    public void EndPlay() => Playing = false;

    public void Step(VersusInput input)
    {
        Inputs.Add(input);
        _frames++;
        _hash = unchecked((_hash * 31) + (ulong)(ushort)input.AimCentidegrees + (ulong)input.Buttons);
        if (Playing && _frames >= LosesAfter)
        {
            Lost = true;
        }
    }

    public int TakeOutgoingJunk()
    {
        var junk = Sends;
        Sends = 0;
        return junk;
    }

    public void ReceiveJunk(int balls) => Received += balls;

    public ulong Hash() => _hash;
}
