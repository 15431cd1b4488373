using System.Collections;
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>
/// The level editor: the board at play width with its cells, the palette of every ball type under
/// its grid letter, the tools and settings, test play, the bot's proof, saving, export and import.
/// </summary>
public sealed class EditorScene
{
    private EditorScene(Scene scene, LevelEditorView editor, EditorSession session)
    {
        Scene = scene;
        Editor = editor;
        Session = session;
    }

    public Scene Scene { get; }

    public LevelEditorView Editor { get; }

    public EditorSession Session { get; }

    public bool IsLoaded => Scene.IsLoaded && !Editor.SceneObject.IsDestroyed;

    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var catalog = root.Catalog;
        var kit = catalog.Kit;
        var texts = catalog.Texts;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.09f, 0.2f, 0.33f);
        var holder = scene.CreateObject("Editor");
        kit.Canvas(holder, EditorLayout.CanvasOrder);
        var title = kit.Label(kit.Rect(holder, "Title", EditorLayout.TitleAt, new Vector2(1000f, 90f)), string.Empty, 64f);
        LocalizedLabels.Bind(title, texts, TextKeys.EditorTitle);
        yield return 0.3f;

        var editor = holder.AddComponent<LevelEditorView>();
        editor.draft = root.EditorDraft;
        editor.import = new LevelImport(catalog.Balls);
        editor.pictureOf = id => catalog.Balls.Find(id) is { } type ? catalog.Art.GetBall(type) : null;
        editor.palette = [.. EditorPalette.Entries.Select(entry => entry.TypeId)];
        BuildBoard(kit, holder, editor, root);
        yield return 0.6f;

        var chosen = EditorPaletteBuilder.Build(kit, holder, editor, root);
        var session = holder.AddComponent<EditorSession>();
        session.root = root;
        session.editor = editor;
        session.chosenLabel = chosen;
        session.status = kit.Label(kit.Rect(holder, "Status", new Vector2(0f, EditorLayout.StatusY), new Vector2(1040f, 60f)), string.Empty, 30f);
        var bar = kit.Rect(holder, "Proof Bar", new Vector2(0f, EditorLayout.StatusY + 46f), EditorLayout.ProgressSize);
        session.progress = kit.Image(bar, kit.Look.Panel);
        session.progress.Fill = FillMethod.Horizontal;
        session.progress.Color = new Color(0.35f, 0.85f, 0.45f);
        session.progress.Enabled = false;
        EditorToolsBuilder.Build(kit, holder, session, root);
        root.Editor = new EditorScene(scene.Scene, editor, session);
        yield return 1f;
    }

    private static void BuildBoard(UiKit kit, SceneObject holder, LevelEditorView editor, AppRoot root)
    {
        var ring = root.Catalog.MapArt.SelectionRing;
        var size = new Vector2(EditorLayout.Cell);
        for (var row = 0; row < LevelDraft.Rows; row++)
        {
            var y = -row;
            for (var x = (y & 1) != 0 ? 1 : 0; x < PlayField.Columns; x++)
            {
                var cell = new GridPosition(x, y);
                var rect = kit.Rect(holder, $"Cell {x} {row}", EditorLayout.CellAt(x, y), size);
                var empty = kit.Image(rect, root.Catalog.Art.GetBall(root.Catalog.Balls.Colors[0]));
                empty.Color = new Color(1f, 1f, 1f, 0.08f);
                var ball = kit.Image(kit.Cover(rect.SceneObject, "Ball"), null);
                var constant = kit.Image(kit.Cover(rect.SceneObject, "Constant"), null);
                var finding = kit.Image(kit.Cover(rect.SceneObject, "Finding"), ring);
                finding.Color = new Color(1f, 0.25f, 0.2f);
                finding.Enabled = false;
                var cursor = kit.Image(kit.Cover(rect.SceneObject, "Cursor"), ring);
                cursor.Color = new Color(1f, 0.95f, 0.4f, 0.9f);
                cursor.Enabled = false;
                editor.cells[cell] = new EditorCellView(rect, ball, constant, finding, cursor);
            }
        }
    }
}
