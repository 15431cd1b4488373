namespace GameComponents.Versus.Net;

/// <summary>One message between the two machines of a networked match.</summary>
public abstract record VersusMessage;

/// <summary>The joining game introduces itself: the protocol it speaks and its version.</summary>
public sealed record HelloMessage(int Protocol, string Version) : VersusMessage;

/// <summary>The host takes the joining game: the host plays the first board.</summary>
public sealed record WelcomeMessage(int Protocol, string Version) : VersusMessage;

/// <summary>The host turns the joining game away, saying why and what it runs.</summary>
public sealed record RefuseMessage(RefuseReason Reason, int Protocol, string Version) : VersusMessage;

/// <summary>A player is ready to play (or no longer is).</summary>
public sealed record ReadyMessage(bool Ready) : VersusMessage;

/// <summary>The host starts match number <see cref="Match"/>: the seed both boards start from and the frames every input waits.</summary>
public sealed record StartMessage(int Match, int Seed, int InputDelay) : VersusMessage;

/// <summary>
/// A player's inputs for the frames from <see cref="FirstFrame"/> on, sent again until the other machine has
/// them; <see cref="Acknowledged"/> says up to which frame the sender has all of the receiver's inputs.
/// </summary>
public sealed record InputsMessage(int Match, long FirstFrame, IReadOnlyList<VersusInput> Inputs, long Acknowledged) : VersusMessage;

/// <summary>The hash of both boards after a frame, for the other machine to compare with its own.</summary>
public sealed record HashMessage(int Match, long Frame, ulong Hash) : VersusMessage;

/// <summary>After match number <see cref="Match"/>, a player wants another.</summary>
public sealed record RematchMessage(int Match) : VersusMessage;

/// <summary>The player leaves the game.</summary>
public sealed record LeaveMessage : VersusMessage;
