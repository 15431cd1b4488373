namespace GameComponents.Versus.Net;

/// <summary>The fixed numbers of the versus protocol: its version, its message kinds and the limits every message is held to.</summary>
public static class VersusProtocol
{
    /// <summary>Raised whenever a message changes shape; games of different protocols never play together.</summary>
    public const int Version = 1;

    /// <summary>Names the protocol when connecting, so that no other program's connection is taken.</summary>
    public const string ConnectionKey = "BubbleVoyage versus 1";

    public const int DefaultPort = 47800;

    /// <summary>No message of the protocol is longer; anything longer is refused unread.</summary>
    public const int MaxMessageBytes = 256;

    public const int MaxVersionLength = 32;

    /// <summary>The most inputs one message carries.</summary>
    public const int MaxInputsPerMessage = 64;

    /// <summary>Matches of one connection are numbered from 1 and wrap after this.</summary>
    public const int MatchNumbers = 256;

    public const byte Hello = 1;
    public const byte Welcome = 2;
    public const byte Refuse = 3;
    public const byte Ready = 4;
    public const byte Start = 5;
    public const byte Inputs = 6;
    public const byte Hash = 7;
    public const byte Rematch = 8;
    public const byte Leave = 9;

    /// <summary>The first bytes of a hello: they say this is a versus game at all.</summary>
    public static ReadOnlySpan<byte> Magic => "BVVS"u8;
}
