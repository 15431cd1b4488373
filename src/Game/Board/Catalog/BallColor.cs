namespace GameComponents.BallTypes;

/// <summary>A plain colour: its identifier, its body colour and the symbol that tells it apart without colour.</summary>
public sealed record BallColor(string Id, uint Rgb, BallSymbol Symbol)
{
    public static IReadOnlyList<BallColor> All { get; } =
    [
        new(BallTypeNames.Red, 0xE8383D, BallSymbol.Heart),
        new(BallTypeNames.Orange, 0xF39325, BallSymbol.Square),
        new(BallTypeNames.Yellow, 0xF7D43A, BallSymbol.Star),
        new(BallTypeNames.Green, 0x4CBF4B, BallSymbol.Triangle),
        new(BallTypeNames.Blue, 0x3A8DF0, BallSymbol.Circle),
        new(BallTypeNames.Purple, 0x9B5BD6, BallSymbol.Diamond),
    ];
}
