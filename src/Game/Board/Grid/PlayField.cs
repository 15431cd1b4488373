namespace GameComponents.GameView.BallStore;

/// <summary>
/// The cells the board may use: row 0 is the top line and rows run downwards; even rows hold
/// columns 0 to 10, odd rows (shifted left by half a cell) columns 1 to 10, so both fit one width.
/// </summary>
public static class PlayField
{
    public const int Columns = 11;

    public static bool Contains(GridPosition cell) =>
        cell.Y <= 0 && cell.X >= (cell.IsOddRow ? 1 : 0) && cell.X < Columns;

    /// <summary>The field's width in units of the ball radius: its left edge is one radius left of column 0.</summary>
    public static float Width(float radius) => Columns * 2f * radius;

    public static float LeftEdge(float radius) => -radius;
}
