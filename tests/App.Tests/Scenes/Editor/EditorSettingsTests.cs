/*
 * Changes level settings through the buttons of the settings window and follows them into the
 * draft. While the window is open, neither a drag over the board nor Ctrl+Z may touch the draft;
 * once it closes, Ctrl+Z takes the changes back step by step. SettingsComparer is used for both
 * comparisons because the settings hold a list.
 */
using App.Tests.Support;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Tests.Scenes.Editor;

public sealed class EditorSettingsTests
{
    [Fact]
    public void The_settings_window_changes_the_level_in_steps_undo_takes_back_and_the_board_under_it_takes_no_paint()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        var draft = game.Root.EditorWork.Draft;
        game.Scene.Buttons.Settings.Press();
        game.Host.RunFrames(20);
        Assert.True(game.Scene.Settings.IsOpen);

        // Five buttons are pressed, the colour toggle included, and each must become one undo
        // step.
        Press(game, "Balls +5");
        Press(game, "Goal");
        Press(game, "Hold");
        Press(game, "Turning");
        SceneSearch.Find(SceneSearch.Find(game.Scene.Settings.Transform, "Colour " + BallTypeNames.Red)!, "Toggle")!.SceneObject.GetComponent<KitButton>()!.Press();
        game.Drag(new GridPosition(5, 0));
        Assert.Empty(draft.Balls);
        // This undo must be ignored under the open window: the next check still expects all five
        // changes.
        game.PressKeys(Key.LeftControl, Key.Z);

        Assert.Equal(new DraftSettings(35, LevelGoal.Rescue, 0, true, DraftSettings.Default.RotateCenter, true, [BallTypeNames.Red]), draft.Settings with { LauncherColours = [.. draft.Settings.LauncherColours] }, new SettingsComparer());

        game.PressKeys(Key.Escape);
        game.Host.RunFrames(20);
        Assert.False(game.Scene.Settings.IsOpen);
        // Five undos match the five presses, so a press that recorded no step or two would miss
        // the defaults.
        for (var step = 0; step < 5; step++)
        {
            game.PressKeys(Key.LeftControl, Key.Z);
        }

        Assert.Equal(DraftSettings.Default, draft.Settings, new SettingsComparer());
    }

    private static void Press(EditorGame game, string name) =>
        SceneSearch.Find(game.Scene.Settings.Transform, name)!.SceneObject.GetComponent<KitButton>()!.Press();

    private sealed class SettingsComparer : IEqualityComparer<DraftSettings>
    {
        /// <summary>
        /// Record equality would compare the colour lists as objects, not by content. Both are
        /// emptied for the == over the other fields, then the real lists are compared in order.
        /// </summary>
        public bool Equals(DraftSettings? x, DraftSettings? y) =>
            x is not null && y is not null && x with { LauncherColours = [] } == y with { LauncherColours = [] } && x.LauncherColours.SequenceEqual(y.LauncherColours);

        /// <summary>
        /// Equal settings have equal ball counts, so this hash agrees with Equals.
        /// </summary>
        public int GetHashCode(DraftSettings obj) => obj.BallCount;
    }
}
