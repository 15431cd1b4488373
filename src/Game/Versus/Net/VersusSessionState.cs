namespace GameComponents.Versus.Net;

public enum VersusSessionState
{
    /// <summary>The two games introduce themselves and check that they speak alike.</summary>
    Greeting,

    /// <summary>Both are there; each player says when ready, and the host starts the match.</summary>
    Lobby,

    Playing,

    /// <summary>The match is over; either player may ask for another.</summary>
    Over,

    /// <summary>The connection is done with: a player left or the other machine broke the rules.</summary>
    Ended,
}
