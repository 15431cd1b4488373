using Engine;

namespace App.Scenes.Versus;

/// <summary>What the screen shows for one board: its player's name, the rounds won, the junk on its way and the countdown over it.</summary>
public sealed class VersusBoardHud
{
    public required UiText Name { get; init; }

    public required UiImage[] Pips { get; init; }

    public required UiText Junk { get; init; }

    public required UiText Countdown { get; init; }

    public required UiText Keys { get; init; }
}
