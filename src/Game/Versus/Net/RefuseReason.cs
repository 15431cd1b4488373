namespace GameComponents.Versus.Net;

public enum RefuseReason : byte
{
    /// <summary>The two games are not the same version.</summary>
    Version = 1,

    /// <summary>The host already has its second player.</summary>
    Busy = 2,
}
