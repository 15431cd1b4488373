using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;

namespace GameComponents.Levels.Editor;

/// <summary>
/// The level editor's board and hands: the mouse paints (a drag paints on, the right button erases),
/// the arrow keys or the D-pad move a cursor that Enter, Space or the pad's A paints and Delete,
/// Backspace or the pad's B erases; Tab and the pad's X choose the next ball, Shift+Tab the one
/// before; Ctrl+Z undoes and Ctrl+Y (or Ctrl+Shift+Z) redoes. After every change the checks run and
/// every finding that concerns a cell rings that cell.
/// </summary>
public sealed class LevelEditorView : Component
{
    public LevelDraft? draft;
    public LevelImport? import;
    public Dictionary<GridPosition, EditorCellView> cells = [];

    /// <summary>The ball types the palette offers, in its order.</summary>
    public List<string> palette = [];

    /// <summary>The picture of a ball type on the board.</summary>
    public Func<string, Sprite?> pictureOf = _ => null;

    /// <summary>Raised with the findings after every change.</summary>
    public readonly SceneEvent<IReadOnlyList<LevelFinding>> onFindings = new();

    /// <summary>Raised when the chosen ball changes.</summary>
    public readonly SceneEvent<string> onChosen = new();

    private bool _stroke;

    public int Chosen { get; private set; }

    public string ChosenType => palette.Count == 0 ? string.Empty : palette[Chosen];

    public EditorTool Tool { get; set; }

    public GridPosition Cursor { get; private set; } = new(5, 0);

    public IReadOnlyList<LevelFinding> Findings { get; private set; } = [];

    public void Choose(int index)
    {
        if (palette.Count == 0)
        {
            return;
        }

        Chosen = ((index % palette.Count) + palette.Count) % palette.Count;
        Tool = Tool == EditorTool.Centre ? EditorTool.Paint : Tool;
        onChosen.Invoke(ChosenType);
    }

    /// <summary>A click on a cell with the tool in hand.</summary>
    public void Use(GridPosition cell)
    {
        if (draft is null || !LevelDraft.IsEditable(cell))
        {
            return;
        }

        Cursor = cell;
        switch (Tool)
        {
            case EditorTool.Fill:
                draft.Fill(cell, ChosenType);
                break;
            case EditorTool.Centre:
                draft.ChangeSettings(settings => settings with { RotateCenter = cell, CanRotate = true });
                Tool = EditorTool.Paint;
                break;
            default:
                draft.Paint(cell, ChosenType);
                break;
        }

        ShowCursor();
    }

    public void Refresh()
    {
        if (draft is null)
        {
            return;
        }

        foreach (var (cell, view) in cells)
        {
            Show(view.Ball, draft.Balls.TryGetValue(cell, out var ball) ? ball : null);
            Show(view.Constant, draft.ConstantAt(cell));
        }

        Findings = import?.Findings(draft.ToRecord()) ?? [];
        foreach (var (cell, view) in cells)
        {
            view.Finding.Enabled = Findings.Any(finding => finding.Cell == cell);
        }

        onFindings.Invoke(Findings);
    }

    protected override void Start()
    {
        if (draft is not null)
        {
            draft.Changed += Refresh;
        }

        Refresh();
        ShowCursor();
    }

    protected override void OnDestroy()
    {
        if (draft is not null)
        {
            draft.Changed -= Refresh;
        }
    }

    protected override void Update()
    {
        if (draft is null)
        {
            return;
        }

        var input = Host.Input;
        ReadPointer(input, draft);
        ReadKeys(input, draft);
    }

    private void ReadPointer(InputState input, LevelDraft board)
    {
        var cell = CellAt(input.PointerPosition);
        if (input.SecondaryHeld && cell is { } erased)
        {
            board.BeginStroke();
            board.Erase(erased);
            _stroke = true;
        }
        else if (input.PointerPressed && cell is { } pressed)
        {
            board.BeginStroke();
            _stroke = true;
            Use(pressed);
        }
        else if (input.PointerHeld && _stroke && Tool == EditorTool.Paint && cell is { } dragged && dragged != Cursor)
        {
            Use(dragged);
        }

        if (_stroke && !input.PointerHeld && !input.SecondaryHeld)
        {
            board.EndStroke();
            _stroke = false;
        }
    }

    private void ReadKeys(InputState input, LevelDraft board)
    {
        var control = input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl);
        var shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        if (control && (input.WasKeyPressed(Key.Y) || (shift && input.WasKeyPressed(Key.Z))))
        {
            board.Redo();
            return;
        }

        if (control && input.WasKeyPressed(Key.Z))
        {
            board.Undo();
            return;
        }

        if (control)
        {
            return;
        }

        if (input.WasKeyPressed(Key.Tab) || input.WasButtonPressed(GamepadButton.X))
        {
            Choose(Chosen + (shift ? -1 : 1));
        }

        var step = (Pressed(input, Key.Right, GamepadButton.DPadRight) ? 1 : 0) - (Pressed(input, Key.Left, GamepadButton.DPadLeft) ? 1 : 0);
        var rows = (Pressed(input, Key.Up, GamepadButton.DPadUp) ? 1 : 0) - (Pressed(input, Key.Down, GamepadButton.DPadDown) ? 1 : 0);
        if (step != 0 || rows != 0)
        {
            var moved = new GridPosition(Cursor.X + step, Cursor.Y + rows);
            // An odd row starts one cell in: stepping down from column 0 lands on its first cell.
            var clamped = moved with { X = Math.Clamp(moved.X, moved.IsOddRow ? 1 : 0, PlayField.Columns - 1) };
            Cursor = LevelDraft.IsEditable(clamped) ? clamped : Cursor;
            ShowCursor();
        }

        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasButtonPressed(GamepadButton.A))
        {
            Use(Cursor);
        }

        if (input.WasKeyPressed(Key.Delete) || input.WasKeyPressed(Key.Backspace) || input.WasButtonPressed(GamepadButton.B))
        {
            board.Erase(Cursor);
        }
    }

    private static bool Pressed(InputState input, Key key, GamepadButton button) => input.WasKeyPressed(key) || input.WasButtonPressed(button);

    private GridPosition? CellAt(System.Numerics.Vector2 screen)
    {
        foreach (var (cell, view) in cells)
        {
            if (view.Rect.ContainsScreenPoint(screen))
            {
                return cell;
            }
        }

        return null;
    }

    private void ShowCursor()
    {
        foreach (var (cell, view) in cells)
        {
            view.Cursor.Enabled = cell == Cursor;
        }
    }

    private void Show(UiImage image, string? type)
    {
        image.Sprite = type is null ? null : pictureOf(type);
        image.Enabled = image.Sprite is not null;
    }
}
