namespace GameComponents.Versus.Net;

/// <summary>Why a networked match could not go on; each has its own message for the player.</summary>
public enum VersusFaultKind
{
    /// <summary>The connection went silent or was lost.</summary>
    Dropped,

    /// <summary>The host could not be reached.</summary>
    Unreachable,

    /// <summary>The two games are not the same version.</summary>
    Version,

    /// <summary>The host already has two players.</summary>
    Busy,

    /// <summary>The other game sent something it should not: a malformed message, one out of turn, too many.</summary>
    Hostile,

    /// <summary>The two machines' boards no longer agree.</summary>
    Desync,

    /// <summary>The other player left.</summary>
    Left,

    /// <summary>This machine's port for hosting could not be opened.</summary>
    Port,
}
