using Engine;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>
/// The keys and the pad over the editor, top to bottom: the title bar's buttons, the board, the
/// tools and the actions. Tab (Shift+Tab back) steps through them in that order; on the board the
/// arrows move its cursor and stepping off its top or bottom row reaches the buttons above or below;
/// on a row of buttons left and right move along it, up and down to the next row, and Enter, Space
/// or the pad's A presses. Escape or the pad's B leaves (asking first when a change is not saved),
/// (a window open over the editor takes the back key for its own way back); the pad's Start opens
/// the level's settings. While a window (or the cover of a fade) is on top, it has the keys.
/// </summary>
public sealed class EditorKeys : Component
{
    /// <summary>The board's place among the rows.</summary>
    public const int BoardRow = 1;

    public LevelEditorView? editor;
    public EditorSession? session;
    public EditorButtons? buttons;
    public KitWindow? settings;

    /// <summary>The row that has the keys (0 the title bar, 1 the board, 2 the tools, 3 the actions) and the button in it.</summary>
    public (int Row, int Index) Focus { get; private set; } = (BoardRow, 0);

    /// <summary>The frame the board handed the keys on: its arrow key must not move them again.</summary>
    private int _handedOn = -1;

    public KitButton? Focused => Focus.Row == BoardRow ? null : Row(Focus.Row)[Focus.Index];

    protected override void Start()
    {
        editor!.onCursorLeft.AddListener(rows =>
        {
            _handedOn = Host.Time.FrameCount;
            // Where the cursor stands across the board, odd rows starting half a cell in.
            var across = (editor.Cursor.X - (editor.Cursor.IsOddRow ? 0.5f : 0f)) / (GameComponents.GameView.BallStore.PlayField.Columns - 1);
            MoveTo(rows > 0 ? 0 : BoardRow + 1, across);
        });
        Show();
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (Host.Services.Get<KitFocusOrder>().Top is not null)
        {
            return;
        }

        if (KitInput.Back(input))
        {
            KitInput.ConsumeBack(input);
            session!.Leave();
            return;
        }

        if (input.WasButtonPressed(GamepadButton.Start))
        {
            settings!.Open();
            return;
        }

        if (input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl))
        {
            return;
        }

        if (input.WasKeyPressed(Key.Tab))
        {
            Step(input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift) ? -1 : 1);
            return;
        }

        if (Focus.Row == BoardRow || _handedOn == Host.Time.FrameCount)
        {
            return;
        }

        var along = (Pressed(input, Key.Right, GamepadButton.DPadRight) ? 1 : 0) - (Pressed(input, Key.Left, GamepadButton.DPadLeft) ? 1 : 0);
        var rows = (Pressed(input, Key.Down, GamepadButton.DPadDown) ? 1 : 0) - (Pressed(input, Key.Up, GamepadButton.DPadUp) ? 1 : 0);
        if (along != 0)
        {
            var count = Row(Focus.Row).Count;
            Focus = (Focus.Row, ((Focus.Index + along) % count + count) % count);
            Show();
        }
        else if (rows != 0)
        {
            var share = Focus.Index / (float)Math.Max(1, Row(Focus.Row).Count - 1);
            MoveTo(Math.Clamp(Focus.Row + rows, 0, 3), share);
        }
        else if (KitInput.Submit(input))
        {
            KitInput.ConsumeSubmit(input);
            Focused?.Press();
        }
    }

    /// <summary>The next stop in reading order: each button, and the board between the title bar and the tools.</summary>
    public void Step(int step)
    {
        var stops = new List<(int Row, int Index)>();
        for (var row = 0; row <= 3; row++)
        {
            stops.AddRange(row == BoardRow ? [(BoardRow, 0)] : Row(row).Select((_, index) => (row, index)));
        }

        var at = stops.IndexOf(Focus);
        Focus = stops[((at + step) % stops.Count + stops.Count) % stops.Count];
        Show();
    }

    /// <summary>To a row, at the button nearest the same share of its width (the board keeps its cursor).</summary>
    private void MoveTo(int row, float share)
    {
        Focus = row == BoardRow ? (BoardRow, 0) : (row, (int)MathF.Round(Math.Clamp(share, 0f, 1f) * (Row(row).Count - 1)));
        Show();
    }

    private IReadOnlyList<KitButton> Row(int row) => row switch
    {
        0 => buttons!.Top,
        2 => buttons!.Tools,
        _ => buttons!.Actions,
    };

    private void Show()
    {
        editor!.KeysOnBoard = Focus.Row == BoardRow;
        foreach (var button in buttons!.Top.Concat(buttons.Tools).Concat(buttons.Actions))
        {
            button.SetFocused(button == Focused);
        }
    }

    private static bool Pressed(InputState input, Key key, GamepadButton button) => input.WasKeyPressed(key) || input.WasButtonPressed(button);
}
