using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;

namespace GameComponents.Levels.Editor;

/// <summary>
/// The level editor's board and hands: the mouse paints with the tool in hand (a drag paints or
/// erases on, the right button always erases); while the board has the keys, the arrow keys or the
/// D-pad move a cursor that Enter, Space or the pad's A uses like a click, and Delete, Backspace or
/// the pad's Y erases; stepping off the top or the bottom row hands the keys on. Q and E (or the
/// pad's X) choose the ball before or after; Ctrl+Z undoes and Ctrl+Y (or Ctrl+Shift+Z) redoes.
/// After every change the checks run and every finding that concerns a cell rings that cell.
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

    /// <summary>Raised when the tool in hand changes.</summary>
    public readonly SceneEvent onToolChanged = new();

    /// <summary>Raised with +1 when the cursor steps up off the top row, −1 when it steps down off the bottom one.</summary>
    public readonly SceneEvent<int> onCursorLeft = new();

    /// <summary>Whether another layer (a window over the editor) takes the pointer and the keys now.</summary>
    public Func<bool> inputElsewhere = () => false;

    private bool _stroke;
    private bool _keysOnBoard = true;
    private EditorTool _tool;

    public int Chosen { get; private set; }

    public string ChosenType => palette.Count == 0 ? string.Empty : palette[Chosen];

    public EditorTool Tool
    {
        get => _tool;
        set
        {
            if (_tool != value)
            {
                _tool = value;
                onToolChanged.Invoke();
            }
        }
    }

    /// <summary>The arrow keys move the board's cursor; otherwise they belong to the editor's buttons, and the cursor hides.</summary>
    public bool KeysOnBoard
    {
        get => _keysOnBoard;
        set
        {
            _keysOnBoard = value;
            ShowCursor();
        }
    }

    public GridPosition Cursor { get; private set; } = new(5, 0);

    public IReadOnlyList<LevelFinding> Findings { get; private set; } = [];

    public void Choose(int index)
    {
        if (palette.Count == 0)
        {
            return;
        }

        Chosen = ((index % palette.Count) + palette.Count) % palette.Count;
        Tool = Tool is EditorTool.Centre or EditorTool.Erase ? EditorTool.Paint : Tool;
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
            case EditorTool.Erase:
                draft.Erase(cell);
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

        var record = draft.ToRecord();
        Findings = import?.Findings(record) is { Count: > 0 } found ? found : UnheldBalls.Find(record, draft.Catalog);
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
        if (inputElsewhere())
        {
            EndStroke(draft);
            return;
        }

        ReadPointer(input, draft);
        ReadKeys(input, draft);
    }

    private void EndStroke(LevelDraft board)
    {
        if (_stroke)
        {
            board.EndStroke();
            _stroke = false;
        }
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
        else if (input.PointerHeld && _stroke && Tool is EditorTool.Paint or EditorTool.Erase && cell is { } dragged && dragged != Cursor)
        {
            Use(dragged);
        }

        if (!input.PointerHeld && !input.SecondaryHeld)
        {
            EndStroke(board);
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

        if (input.WasKeyPressed(Key.E) || input.WasButtonPressed(GamepadButton.X))
        {
            Choose(Chosen + 1);
        }
        else if (input.WasKeyPressed(Key.Q))
        {
            Choose(Chosen - 1);
        }

        if (!KeysOnBoard)
        {
            return;
        }

        var step = (Pressed(input, Key.Right, GamepadButton.DPadRight) ? 1 : 0) - (Pressed(input, Key.Left, GamepadButton.DPadLeft) ? 1 : 0);
        var rows = (Pressed(input, Key.Up, GamepadButton.DPadUp) ? 1 : 0) - (Pressed(input, Key.Down, GamepadButton.DPadDown) ? 1 : 0);
        if (step != 0 || rows != 0)
        {
            MoveCursor(step, rows);
        }

        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasButtonPressed(GamepadButton.A))
        {
            Use(Cursor);
        }

        if (input.WasKeyPressed(Key.Delete) || input.WasKeyPressed(Key.Backspace) || input.WasButtonPressed(GamepadButton.Y))
        {
            board.Erase(Cursor);
        }
    }

    private void MoveCursor(int step, int rows)
    {
        var moved = new GridPosition(Cursor.X + step, Cursor.Y + rows);
        if (rows != 0 && !LevelDraft.IsEditable(moved with { X = Math.Clamp(moved.X, 1, PlayField.Columns - 1) }))
        {
            // Off the top or the bottom row: the keys go to the buttons there.
            onCursorLeft.Invoke(rows);
            return;
        }

        // An odd row starts one cell in: stepping down from column 0 lands on its first cell.
        var clamped = moved with { X = Math.Clamp(moved.X, moved.IsOddRow ? 1 : 0, PlayField.Columns - 1) };
        Cursor = LevelDraft.IsEditable(clamped) ? clamped : Cursor;
        ShowCursor();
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
            view.Cursor.Enabled = KeysOnBoard && cell == Cursor;
        }
    }

    private void Show(UiImage image, string? type)
    {
        image.Sprite = type is null ? null : pictureOf(type);
        image.Enabled = image.Sprite is not null;
    }
}
