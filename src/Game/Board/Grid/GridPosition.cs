namespace GameComponents.GameView.BallStore;

/// <summary>A cell of the hexagonal grid: <see cref="Y"/> is the row (growing upwards), <see cref="X"/> the place in it.</summary>
public readonly record struct GridPosition(int X, int Y)
{
    public bool IsOddRow => (Y & 1) != 0;

    public override string ToString() => $"({X}, {Y})";
}
