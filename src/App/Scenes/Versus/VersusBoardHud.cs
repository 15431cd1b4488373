using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Versus;

/// <summary>What the screen shows for one board: its player's name, the rounds won, the junk on its way and the countdown over it.</summary>
public sealed class VersusBoardHud
{
    public required KitLabel Name { get; init; }

    public required UiImage[] Pips { get; init; }

    public required KitLabel Junk { get; init; }

    public required KitLabel Countdown { get; init; }

    public required KitLabel Keys { get; init; }
}
