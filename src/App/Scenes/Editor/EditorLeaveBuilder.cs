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
        LocalizedLabels.Bind(Line(kit, panel, "Title", 250f, string.Empty, 72f), texts, TextKeys.EditorLeaveTitle);
        LocalizedLabels.Bind(Line(kit, panel, "Detail", 130f, string.Empty, DetailFontSize * 0.8f), texts, TextKeys.EditorLeaveDetail);
        KitButton Button(string name, Vector2 at, string key, Action press)
        {
            var button = Press(kit, panel, name, at, texts.Get(key), press);
            LocalizedLabels.Bind(button.label!, texts, key);
            return button;
        }

        var save = Button("Save", new Vector2(LeftX, -20f), TextKeys.EditorSave, session.SaveAndLeave);
        var leave = Button("Leave", new Vector2(RightX, -20f), TextKeys.EditorLeaveDiscard, session.LeaveWithoutSaving);
        var stay = Button("Stay", new Vector2(0f, -200f), TextKeys.EditorLeaveStay, window.Close);
        window.focus!.buttons.AddRange([save, leave, stay]);
        GoesBackWith(window, stay);
        session.leaveWindow = window;
        session.keepEditing = stay;
        return window;
    }
}
