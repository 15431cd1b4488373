using GameComponents.Versus.Net;

namespace GameComponents.Versus;

/// <summary>The other machine of a networked match, as the match at this one sees it.</summary>
public interface IVersusLink
{
    /// <summary>The player (0 or 1) who plays at the other machine.</summary>
    int RemotePlayer { get; }

    /// <summary>Why the match cannot go on (the connection dropped, the peer broke the rules, the boards differ); none while all is well.</summary>
    VersusFault? Fault { get; }

    /// <summary>Sends this machine's input for a frame; it may be sent again until the other machine has it.</summary>
    void SendInput(long frame, VersusInput input);

    /// <summary>Hands the inputs that came from the other machine since the last call to the match.</summary>
    void Receive(VersusLockstep lockstep);

    /// <summary>A frame has run here, leaving both boards with this hash.</summary>
    void Stepped(long frame, ulong hash);
}
