/*
 * Builds the window that EditorSession.Leave opens when the draft has unsaved changes. Its buttons
 * call straight into the session or close the window, and the window and its staying answer are
 * handed back to the session, which opens the one with the other focused.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Editor;

/// <summary>The question before leaving a level with changes not saved: save and leave, leave, or keep editing (which Escape answers too).</summary>
public static class EditorLeaveBuilder
{
    public static KitWindow Build(UiKit kit, SceneObject holder, EditorSession session, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(root);
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Leave Editor", 760f);
        Line(kit, panel, "Title", 250f, TextKeys.EditorLeaveTitle, 72f);
        Line(kit, panel, "Detail", 130f, TextKeys.EditorLeaveDetail, DetailFontSize * 0.8f);
        KitButton Button(string name, Vector2 at, string key, Action press)
        {
            var button = Press(kit, panel, name, at, key, press);
            return button;
        }

        var save = Button("Save", new Vector2(LeftX, -20f), TextKeys.EditorSave, session.SaveAndLeave);
        var leave = Button("Leave", new Vector2(RightX, -20f), TextKeys.EditorLeaveDiscard, session.LeaveWithoutSaving);
        var stay = Button("Stay", new Vector2(0f, -200f), TextKeys.EditorLeaveStay, window.Close);
        // The window's focus list takes the buttons in this order, with the harmless answer last.
        window.focus!.buttons.AddRange([save, leave, stay]);
        GoesBackWith(window, stay);
        // Session.Leave uses this field without a null check, so it must be set before the player
        // can ask to leave.
        session.leaveWindow = window;
        session.keepEditing = stay;
        return window;
    }
}
