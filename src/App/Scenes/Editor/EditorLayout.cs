using System.Numerics;

namespace App.Scenes.Editor;

/// <summary>
/// Where the editor's parts sit on its canvas (1080 by 1920 units, origin at the centre, y up), from
/// the top: the title bar with Back and the settings, the board at play size on its plate, the
/// palette's tray and the chosen ball's name, the round tool buttons, Test, Prove and Save, and the
/// status line. The bottom strip stays clear for the banner.
/// </summary>
public static class EditorLayout
{
    public const int CanvasOrder = 10;

    /// <summary>Above the editor's own canvas: its settings and the question before leaving.</summary>
    public const int WindowsCanvasOrder = 40;

    public const float Cell = 80f;
    public const float BoardTop = 770f;
    public const float TitleY = 905f;
    public const float NameY = 856f;
    public const float TitleFont = 52f;
    public const float NameFont = 30f;
    public const float CornerButton = 108f;
    public const float CornerX = 466f;
    public const float CornerY = 880f;

    public const float PaletteCell = 68f;
    public const int PalettePerRow = 13;
    public const float PaletteTop = -232f;
    public const float ChosenY = -436f;
    public const float ChosenFont = 34f;

    public const float ToolY = -508f;
    public const float ToolSize = 100f;
    public const float ToolStep = 140f;
    public const float CaptionY = -576f;
    public const float CaptionFont = 24f;

    public const float ActionY = -657f;
    public const float ActionFont = 38f;
    public const float ActionStep = 330f;

    public const float StatusY = -752f;
    public const float StatusFont = 28f;

    public static readonly Vector2 ActionSize = new(300f, 90f);
    public static readonly Vector2 BoardPlateSize = new(960f, 1010f);
    public static readonly Vector2 BoardPlateAt = new(0f, 320f);
    public static readonly Vector2 TrayPlateSize = new(960f, 236f);
    public static readonly Vector2 TrayPlateAt = new(0f, -300f);
    public static readonly Vector2 StatusPlateSize = new(1000f, 80f);
    public static readonly Vector2 ProgressSize = new(880f, 14f);

    public static float RowStep => Cell * 0.8660254f;

    /// <summary>The centre of a board cell: columns run left to right, odd rows start half a cell in, row 0 at the top.</summary>
    public static Vector2 CellAt(int x, int y) =>
        new(((x - 5) * Cell) - ((y & 1) != 0 ? Cell / 2f : 0f), BoardTop + (y * RowStep));

    public static Vector2 PaletteAt(int index) =>
        new(((index % PalettePerRow) - ((PalettePerRow - 1) / 2f)) * PaletteCell, PaletteTop - ((index / PalettePerRow) * PaletteCell));

    /// <summary>The centre of tool button <paramref name="index"/> of <paramref name="count"/> in the strip.</summary>
    public static Vector2 ToolAt(int index, int count) => new((index - ((count - 1) / 2f)) * ToolStep, ToolY);

    public static Vector2 ActionAt(int index, int count) => new((index - ((count - 1) / 2f)) * ActionStep, ActionY);
}
