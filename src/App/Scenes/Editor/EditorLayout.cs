using System.Numerics;

namespace App.Scenes.Editor;

/// <summary>Where the editor's parts sit on its canvas (1080 by 1920 units, origin at the centre).</summary>
public static class EditorLayout
{
    public const int CanvasOrder = 10;
    public const float Cell = 80f;
    public const float BoardTop = 800f;
    public const float PaletteCell = 76f;
    public const int PalettePerRow = 13;
    public const float PaletteTop = -240f;
    public const float ToolWidth = 200f;
    public const float ToolHeight = 78f;
    public const float ToolFont = 30f;
    public const float ToolsTop = -560f;
    public const float ToolRowStep = 92f;
    public const float StatusY = -930f;

    public static readonly Vector2 TitleAt = new(0f, 890f);
    public static readonly Vector2 ChosenAt = new(0f, -480f);
    public static readonly Vector2 ProgressSize = new(900f, 18f);

    public static float RowStep => Cell * 0.8660254f;

    /// <summary>The centre of a board cell: columns run left to right, odd rows half a cell to the left, row 0 at the top.</summary>
    public static Vector2 CellAt(int x, int y) =>
        new(((x - 5) * Cell) - ((y & 1) != 0 ? Cell / 2f : 0f) + (Cell / 4f), BoardTop + (y * RowStep));

    public static Vector2 PaletteAt(int index) =>
        new(((index % PalettePerRow) - ((PalettePerRow - 1) / 2f)) * PaletteCell, PaletteTop - ((index / PalettePerRow) * PaletteCell));

    public static Vector2 ToolAt(int column, int row) => new((column - 2) * (ToolWidth + 12f), ToolsTop - (row * ToolRowStep));
}
