/*
 * Assembles the editor scene in stages and wires its parts together. Build is an iterator: it
 * yields rising numbers up to 1 between stages, and hands the finished scene to the flow just
 * before the last one. The view and the session work on the same draft from root.EditorWork, so an
 * edit in one is what the other tests, proves and saves. The order matters, since later builders
 * use what earlier ones made: the palette needs the view's pictures, the leave window needs the
 * session, and the tools need the settings window.
 */
using System.Collections;
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>
/// The level editor over the painted sea: the title bar with Back and the level's settings, the board
/// at play size with its cells, the palette of every ball type under its grid letter, the round
/// tools, Test, Prove and Save, and the status line with the bot's progress bar; over them, the
/// level's settings and the question before leaving with a change not saved.
/// </summary>
public sealed class EditorScene : IBuiltScene
{
    private EditorScene(Scene scene, LevelEditorView editor, EditorSession session, EditorButtons buttons, EditorKeys keys, KitWindow settings, KitWindow leave)
    {
        Scene = scene;
        Editor = editor;
        Session = session;
        Buttons = buttons;
        Keys = keys;
        Settings = settings;
        Leave = leave;
    }

    public Scene Scene { get; }

    public LevelEditorView Editor { get; }

    public EditorSession Session { get; }

    public EditorButtons Buttons { get; }

    public EditorKeys Keys { get; }

    public KitWindow Settings { get; }

    public KitWindow Leave { get; }

    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        // In an iterator these checks run when the first step is taken, not when Build is called.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var catalog = root.Catalog;
        var kit = catalog.Kit;
        var texts = catalog.Texts;
        SceneBackdrop.Build(scene, catalog);
        var holder = scene.CreateObject("Editor");
        kit.Canvas(holder, EditorLayout.CanvasOrder);
        kit.Label(kit.Rect(holder, "Title", new Vector2(0f, EditorLayout.TitleY), new Vector2(760f, 70f)), TextKeys.EditorTitle, EditorLayout.TitleFont);
        var name = kit.Label(kit.Rect(holder, "Level Name", new Vector2(0f, EditorLayout.NameY), new Vector2(760f, 44f)), EditorLayout.NameFont, new Color(0.75f, 0.88f, 1f));
        yield return 0.2f;

        var editor = holder.AddComponent<LevelEditorView>();
        // The draft belongs to EditorWork rather than to this scene, and the session reaches it
        // through root, so both must point at the same object.
        editor.draft = root.EditorWork.Draft;
        editor.import = new LevelImport(catalog.Balls);
        // An id the catalog does not know gives no picture instead of failing. The palette builder
        // calls this while it builds, so it must be set before then.
        editor.pictureOf = id => catalog.Balls.Find(id) is { } type ? catalog.Art.GetBall(type) : null;
        editor.palette = [.. EditorPalette.Entries.Select(entry => entry.TypeId)];
        // Asked afresh at each call, so it follows windows as they open and close; while it is
        // true, the session's Update ignores dropped files and Ctrl+V.
        editor.inputElsewhere = () => root.Host.Services.Get<KitFocusOrder>().Top is not null;
        EditorBoardBuilder.Build(kit, holder, editor, root);
        yield return 0.5f;

        EditorPaletteBuilder.Build(kit, holder, editor, root);
        // The session's Start and Update read these fields without null checks, so they are
        // filled, together with the status line and the leave window, before the next yield lets
        // other code run.
        var session = holder.AddComponent<EditorSession>();
        session.root = root;
        session.editor = editor;
        session.levelName = name;
        BuildStatus(kit, holder, session, root);
        var windows = scene.CreateObject("Editor Windows");
        kit.Canvas(windows, EditorLayout.WindowsCanvasOrder);
        var settings = EditorSettingsBuilder.Build(kit, windows, root);
        var leave = EditorLeaveBuilder.Build(kit, windows, session, root);
        var buttons = EditorToolsBuilder.Build(kit, holder, session, settings, root);
        yield return 0.8f;

        // Added last, because the keys' Start at once marks the focused button and so needs the
        // view and all three button rows.
        var keys = holder.AddComponent<EditorKeys>();
        keys.editor = editor;
        keys.session = session;
        keys.buttons = buttons;
        keys.settings = settings;
        root.Flow.Built(new EditorScene(scene.Scene, editor, session, buttons, keys, settings, leave));
        yield return 1f;
    }

    private static void BuildStatus(UiKit kit, SceneObject holder, EditorSession session, AppRoot root)
    {
        var art = root.Catalog.MakerArt;
        var plate = kit.Rect(holder, "Status", new Vector2(0f, EditorLayout.StatusY), EditorLayout.StatusPlateSize);
        kit.Image(plate, art.StatusPlate);
        session.status = kit.Label(kit.Rect(plate.SceneObject, "Line", new Vector2(0f, 6f), new Vector2(EditorLayout.StatusPlateSize.X - 40f, 44f)), EditorLayout.StatusFont);
        var track = kit.Rect(plate.SceneObject, "Proof Bar", new Vector2(0f, -22f), EditorLayout.ProgressSize);
        kit.Image(track, art.Trough);
        // The fill is a child of the track, so switching the track on or off shows or hides both.
        // Prove switches it on and sets FillAmount to 0, PollProof raises it with the bot's
        // progress and switches the track off at the end.
        session.progress = kit.Image(kit.Cover(track.SceneObject, "Fill"), art.ProgressFill);
        session.progress.Fill = FillMethod.Horizontal;
        session.progressBar = track.SceneObject;
        track.SceneObject.SetActive(false);
    }
}
