/*
 * Checks what Escape does in the editor, with and without unsaved changes. With nothing changed
 * the map opens at once; after a painted ball the Leave window asks first, and its answer decides
 * whether the scene closes and whether a level file is written. Each case is judged by three
 * results: the map opening, the file on disk and the draft.
 */
using App.Tests.Support;
using Engine;
using GameComponents.GameView.BallStore;
using Packs.UiKitPack;

namespace App.Tests.Scenes.Editor;

public sealed class EditorLeaveTests
{
    public enum Answer
    {
        Escape,
        Stay,
        Leave,
        Save,
    }

    [Fact]
    public void Escape_on_a_level_with_nothing_unsaved_goes_straight_back_to_the_map()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        // The scene is kept in a variable because game.Scene throws once the editor is gone.
        var editor = game.Scene;

        game.PressKeys(Key.Escape);

        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map is not null, EditorGame.FrameLimit), "the map never opened");
        Assert.False(editor.Leave.IsOpen);
    }

    [Theory]
    [InlineData(Answer.Escape, false, false)]
    [InlineData(Answer.Stay, false, false)]
    [InlineData(Answer.Leave, true, false)]
    [InlineData(Answer.Save, true, true)]
    public void Escape_with_a_change_unsaved_asks_first_and_the_answer_keeps_editing_leaves_or_saves_and_leaves(Answer answer, bool leaves, bool saves)
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        game.Drag(new GridPosition(5, 0));

        game.PressKeys(Key.Escape);
        Assert.True(game.Scene.Leave.IsOpen, "no question before leaving a change unsaved");
        // The focus must start on the button that keeps editing, since the Stay case answers with
        // Enter alone.
        Assert.Same(game.Scene.Session.keepEditing, game.Scene.Leave.focus!.Focused);
        switch (answer)
        {
            case Answer.Escape:
                game.PressKeys(Key.Escape);
                break;
            case Answer.Stay:
                game.PressKeys(Key.Enter);
                break;
            default:
                Press(game, answer == Answer.Save ? "Save" : "Leave");
                break;
        }

        // When the answer stays in the editor, the map must fail to appear for the whole wait of
        // 30 and then 120 frames.
        game.Host.RunFrames(30);
        Assert.Equal(leaves, game.Host.RunUntil(() => game.Root.Flow.Map is not null, 120));
        Assert.Equal(saves, File.Exists(Path.Combine(folder.Path, "levels", "made-001.json")));
        // For answers that leave, the && stops before game.Scene, which would throw with no editor
        // loaded.
        Assert.False(!leaves && game.Scene.Leave.IsOpen, "the question stayed open");
        // The draft belongs to EditorWork on the root rather than to the scene, so the painted
        // ball is still there after leaving without saving.
        Assert.Single(game.Root.EditorWork.Draft.Balls);
    }

    private static void Press(EditorGame game, string name) =>
        SceneSearch.Find(game.Scene.Leave.Transform, name)!.SceneObject.GetComponent<KitButton>()!.Press();
}
