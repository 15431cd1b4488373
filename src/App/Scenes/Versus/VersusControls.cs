using Engine;

namespace App.Scenes.Versus;

/// <summary>The keys and gamepads one player of a versus match aims, shoots and swaps with; Shift turns the aim slower.</summary>
public sealed record VersusControls(Key[] Left, Key[] Right, Key[] Shoot, Key[] Swap, int[] Pads)
{
    /// <summary>Player one at a shared keyboard: A and D aim, W shoots, S swaps; the second, fourth pad.</summary>
    public static VersusControls PlayerOne { get; } = new([Key.A], [Key.D], [Key.W], [Key.S], [1, 3]);

    /// <summary>Player two: the arrows, Up shoots and Down swaps; the first, third pad, so one pad plays player two.</summary>
    public static VersusControls PlayerTwo { get; } = new([Key.Left], [Key.Right], [Key.Up], [Key.Down], [0, 2]);

    /// <summary>The only player at this machine: either set of keys, Space and X as in a level, and every pad.</summary>
    public static VersusControls Alone { get; } = new([Key.A, Key.Left], [Key.D, Key.Right], [Key.W, Key.Up, Key.Space], [Key.S, Key.Down, Key.X], [0, 1, 2, 3]);
}
