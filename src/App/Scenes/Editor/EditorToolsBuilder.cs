/*
 * Lays out the editor's buttons and ties them to the session, the editor view and the draft. A
 * press on the strip goes through Use, which changes either the draft or the tool in hand. The way
 * back is Refresh, which sets the glows and the undo and redo buttons from the current state; the
 * draft, the editor view and the session can each call for it. The buttons are returned in three
 * groups: corners, strip and actions.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>
/// The editor's buttons: Back and the level's settings in the title bar's corners, the round tools
/// (paint, erase, fill, mirror, centre, undo, redo) with their names under them and a glow on the
/// one in hand, and Test, Prove and Save. Round buttons show a gold ring while they have the keys.
/// </summary>
public static class EditorToolsBuilder
{
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);
    private static readonly Color Glow = new(1f, 0.95f, 0.6f, 0.9f);

    public static EditorButtons Build(UiKit kit, SceneObject holder, EditorSession session, KitWindow settings, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(root);
        var texts = root.Catalog.Texts;
        var art = root.Catalog.MakerArt;
        var draft = root.EditorWork.Draft;
        // The session must have its editor before Build is called; the handlers below keep this
        // view and this draft.
        var editor = session.editor!;

        var back = Round(kit, root, holder, "Back", new Vector2(-EditorLayout.CornerX, EditorLayout.CornerY), EditorLayout.CornerButton, art.Back, session.Leave);
        var gear = Round(kit, root, holder, "Settings", new Vector2(EditorLayout.CornerX, EditorLayout.CornerY), EditorLayout.CornerButton, root.Catalog.MapArt.SettingsButton, () => settings.Open());

        // GetValues sorts by number, and the members count up from 0, so a tool's number is also
        // its place in strip. Refresh relies on this to find Undo and Redo; giving members numbers
        // with gaps would break it.
        var tools = Enum.GetValues<EditorToolButton>();
        var glows = new Dictionary<EditorToolButton, UiImage>();
        var strip = new List<KitButton>();
        foreach (var tool in tools)
        {
            var at = EditorLayout.ToolAt((int)tool, tools.Length);
            var glow = kit.Image(kit.Rect(holder, tool + " Glow", at, new Vector2(EditorLayout.ToolSize * 1.5f)), root.Catalog.MapArt.CurrentRing);
            glow.Color = Glow;
            glows[tool] = glow;
            strip.Add(Round(kit, root, holder, "Tool " + tool, at, EditorLayout.ToolSize, art.For(tool), () => Use(tool, editor, draft)));
            kit.Label(kit.Rect(holder, tool + " Caption", new Vector2(at.X, EditorLayout.CaptionY), new Vector2(EditorLayout.ToolStep, 34f)), CaptionKey(tool), EditorLayout.CaptionFont);
        }

        var actions = new List<KitButton>();
        (string Key, Action Press)[] pressed = [(TextKeys.EditorTest, session.Test), (TextKeys.EditorProve, session.Prove), (TextKeys.EditorSave, () => session.Save())];
        for (var i = 0; i < pressed.Length; i++)
        {
            var (key, press) = pressed[i];
            // The text key is both the caption and part of the object's name.
            var button = kit.Button(holder, "Action " + key, EditorLayout.ActionAt(i, pressed.Length), EditorLayout.ActionSize, key, EditorLayout.ActionFont);
            button.button!.OnClick.AddListener(press);
            actions.Add(button);
        }

        void Refresh()
        {
            foreach (var (tool, glow) in glows)
            {
                // Mirror is a switch on the draft, so it can glow beside the tool in hand. Undo
                // and Redo need their own case: Tool turns them into Paint, and they would
                // otherwise glow whenever Paint does.
                glow.Enabled = tool switch
                {
                    EditorToolButton.Mirror => draft.Mirror,
                    EditorToolButton.Undo or EditorToolButton.Redo => false,
                    _ => editor.Tool == Tool(tool),
                };
            }

            strip[(int)EditorToolButton.Undo].Interactable = draft.CanUndo;
            strip[(int)EditorToolButton.Redo].Interactable = draft.CanRedo;
        }

        draft.Changed += Refresh;
        editor.onToolChanged.AddListener(Refresh);
        // A plain assignment, not a subscription: it replaces any action the session held before.
        session.toolsChanged = Refresh;
        // Adds a component of its own, since onDestroy holds one action and sharing it could
        // overwrite another builder's. Refresh is the same local function in both places, so -=
        // finds the handler added above.
        holder.AddComponent<EditorUnsubscribe>().onDestroy = () => draft.Changed -= Refresh;
        Refresh();
        return new EditorButtons([back, gear], strip, actions);
    }

    private static void Use(EditorToolButton tool, LevelEditorView editor, LevelDraft draft)
    {
        switch (tool)
        {
            case EditorToolButton.Mirror:
                draft.Mirror = !draft.Mirror;
                // Flipping Mirror leaves editor.Tool as it is, so the event is raised by hand to
                // bring the Mirror glow up to date.
                editor.onToolChanged.Invoke();
                break;
            case EditorToolButton.Undo:
                draft.Undo();
                break;
            case EditorToolButton.Redo:
                draft.Redo();
                break;
            default:
                editor.Tool = Tool(tool);
                break;
        }
    }

    /// <summary>
    /// Whatever has no case becomes Paint, including Mirror, Undo and Redo, so callers deal with
    /// those three first. A new tool needs a case here.
    /// </summary>
    private static EditorTool Tool(EditorToolButton tool) => tool switch
    {
        EditorToolButton.Erase => EditorTool.Erase,
        EditorToolButton.Fill => EditorTool.Fill,
        EditorToolButton.Centre => EditorTool.Centre,
        _ => EditorTool.Paint,
    };

    private static string CaptionKey(EditorToolButton tool) => tool switch
    {
        EditorToolButton.Erase => TextKeys.EditorErase,
        EditorToolButton.Fill => TextKeys.EditorFill,
        EditorToolButton.Mirror => TextKeys.EditorMirror,
        EditorToolButton.Centre => TextKeys.EditorCentre,
        EditorToolButton.Undo => TextKeys.EditorUndo,
        EditorToolButton.Redo => TextKeys.EditorRedo,
        _ => TextKeys.EditorPaint,
    };

    /// <summary>A round button with its symbol and a gold ring for the keys' focus.</summary>
    private static KitButton Round(UiKit kit, AppRoot root, SceneObject holder, string name, Vector2 at, float size, ButtonLooks looks, Action press)
    {
        // The focus ring is 1.3 times the button and the strip's glow 1.5 times, so a tool in hand
        // can show both.
        var button = kit.IconButton(holder, name, at, new Vector2(size), looks, new Vector2(0.5f));
        var ring = kit.Image(kit.Rect(button.SceneObject, "Focus", Vector2.Zero, new Vector2(size * 1.3f)), root.Catalog.MapArt.SelectionRing);
        ring.Color = Gold;
        button.focusRing = ring;
        // Comes after the ring is assigned, so that there is a ring to turn off at the start.
        button.SetFocused(false);
        button.button!.OnClick.AddListener(press);
        return button;
    }
}
