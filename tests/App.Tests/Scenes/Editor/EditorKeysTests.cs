/*
 * Drives the editor by key presses and checks where the keys are: on the board, or on one of the
 * buttons. Each test opens a fresh game on its own temporary folder, sends keys through
 * EditorGame.PressKeys, which also runs the frames that handle them, and reads Scene.Keys.Focused.
 * That value is null while the board has the keys, and Editor.KeysOnBoard must agree with it. Tab
 * walks a fixed ring, while the arrows move by position between rows.
 */
using App.Scenes.Editor;
using App.Tests.Support;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Tests.Scenes.Editor;

public sealed class EditorKeysTests
{
    [Fact]
    public void Tab_steps_from_the_board_through_the_tools_the_actions_and_the_title_bar_and_back_to_the_board()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        var buttons = game.Scene.Buttons;
        // The closing null stands for the board, so the expected list is one full turn of the ring
        // starting after the board.
        KitButton?[] expected = [.. buttons.Tools, .. buttons.Actions, buttons.Back, buttons.Settings, null];

        var visited = new List<KitButton?>();
        foreach (var _ in expected)
        {
            game.PressKeys(Key.Tab);
            visited.Add(game.Scene.Keys.Focused);
            Assert.Equal(visited[^1] is null, game.Scene.Editor.KeysOnBoard);
            // Comparing all the buttons shows that the old one loses its ring when the next one
            // gains it.
            Assert.All(buttons.Top.Concat(buttons.Tools).Concat(buttons.Actions), button => Assert.Equal(button == visited[^1], button.Focused));
        }

        Assert.Equal(expected, visited);
        // The walk ended on the board, so one step backwards must land on the last button before
        // it.
        game.PressKeys(Key.LeftShift, Key.Tab);
        Assert.Same(buttons.Settings, game.Scene.Keys.Focused);
    }

    /// <summary>
    /// Rows are counted downwards here and negated for GridPosition. Odd rows begin at column 1, so
    /// column 1 of row 13 is the left end of the bottom row.
    /// </summary>
    public static TheoryData<string, int, int, Key, string> Steps => new()
    {
        { "down off the bottom row, at the left, reaches the first tool", 1, 13, Key.Down, "Tool Paint" },
        { "down off the bottom row, at the right, reaches the last tool", 10, 13, Key.Down, "Tool Redo" },
        { "up off the top row, at the right, reaches the settings", 10, 0, Key.Up, "Settings" },
        { "up off the top row, at the left, reaches Back", 0, 0, Key.Up, "Back" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_arrows_step_off_the_board_to_the_nearest_button_of_the_row_beyond(string why, int column, int row, Key key, string reached)
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        game.Scene.Editor.Use(new GridPosition(column, -row));

        game.PressKeys(key);

        Assert.Equal(reached, game.Scene.Keys.Focused?.SceneObject.Name);
        Assert.False(game.Scene.Editor.KeysOnBoard, why);
        Assert.DoesNotContain(game.Scene.Editor.cells.Values, cell => cell.Cursor.Enabled);
    }

    [Fact]
    public void On_the_buttons_the_arrows_move_along_and_between_rows_and_enter_presses_the_one_with_the_ring()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        // A click puts the cursor there (and a ball, taken back).
        game.Scene.Editor.Use(new GridPosition(1, -13));
        // Undo empties the board but leaves the cursor on the bottom row, so the fill at the end
        // starts with no balls.
        game.Root.EditorWork.Draft.Undo();
        game.PressKeys(Key.Down);

        // Down from column 1 lands on the paint tool, so two steps right and Enter choose Fill.
        game.PressKeys(Key.Right);
        game.PressKeys(Key.Right);
        game.PressKeys(Key.Enter);
        Assert.Equal(EditorTool.Fill, game.Scene.Editor.Tool);

        game.PressKeys(Key.Down);
        Assert.Same(game.Scene.Buttons.Prove, game.Scene.Keys.Focused);
        // The first Up returns from the actions to the tools, the second from the tools to the
        // board.
        game.PressKeys(Key.Up);
        game.PressKeys(Key.Up);
        Assert.True(game.Scene.Editor.KeysOnBoard);
        game.PressKeys(Key.Enter);
        // Seven rows of eleven cells and seven of ten: the fill reaches every empty cell of the board.
        Assert.Equal(147, game.Root.EditorWork.Draft.Balls.Count);
    }
}
