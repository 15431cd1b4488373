namespace GameComponents.Versus.Net;

/// <summary>Why a networked match was broken off, with what the log should know of it.</summary>
public sealed record VersusFault(VersusFaultKind Kind, string Detail)
{
    public override string ToString() => $"{Kind}: {Detail}";
}
