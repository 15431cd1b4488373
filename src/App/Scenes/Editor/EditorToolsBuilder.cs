using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>The editor's buttons: the tools, the level's settings and what is done with it; their texts follow the draft.</summary>
public static class EditorToolsBuilder
{
    public const int BallStep = 5;

    public static void Build(UiKit kit, SceneObject holder, EditorSession session, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(root);
        var texts = root.Catalog.Texts;
        var draft = root.EditorDraft;
        var editor = session.editor!;
        var labels = new List<Action>();
        KitButton Tool(int column, int row, Func<string> text, Action press)
        {
            var button = kit.Button(holder, "Tool " + column + " " + row, EditorLayout.ToolAt(column, row), new System.Numerics.Vector2(EditorLayout.ToolWidth, EditorLayout.ToolHeight), text(), EditorLayout.ToolFont);
            button.button!.OnClick.AddListener(press);
            labels.Add(() => button.label!.Text = text());
            return button;
        }

        string Marked(string key, bool on) => (on ? "● " : string.Empty) + texts.Get(key);
        string Goal() => texts.Get(draft.Settings.Goal switch
        {
            LevelGoal.Rescue => TextKeys.EditorGoalRescue,
            LevelGoal.Stars => TextKeys.EditorGoalStars,
            _ => TextKeys.EditorGoalClear,
        });
        string Launcher() => draft.Settings.LauncherColours.Count == 0
            ? texts.Get(TextKeys.EditorColoursAll)
            : string.Concat(draft.Settings.LauncherColours.Select(id => EditorPalette.Entries.First(entry => entry.TypeId == id).Letter));

        Tool(0, 0, () => Marked(TextKeys.EditorMirror, draft.Mirror), () => draft.Mirror = !draft.Mirror);
        Tool(1, 0, () => Marked(TextKeys.EditorFill, editor.Tool == EditorTool.Fill), () => editor.Tool = editor.Tool == EditorTool.Fill ? EditorTool.Paint : EditorTool.Fill);
        Tool(2, 0, () => texts.Get(TextKeys.EditorUndo), () => draft.Undo());
        Tool(3, 0, () => texts.Get(TextKeys.EditorRedo), () => draft.Redo());
        Tool(4, 0, () => texts.Format(TextKeys.EditorGoal, Goal()), () => draft.ChangeSettings(s => s with { Goal = (LevelGoal)(((int)s.Goal + 1) % 3) }));
        Tool(0, 1, () => "− " + BallStep, () => draft.ChangeSettings(s => s with { BallCount = s.BallCount - BallStep }));
        Tool(1, 1, () => texts.Format(TextKeys.EditorBalls, draft.Settings.BallCount), () => draft.ChangeSettings(s => s with { BallCount = s.BallCount + 1 }));
        Tool(2, 1, () => "+ " + BallStep, () => draft.ChangeSettings(s => s with { BallCount = s.BallCount + BallStep }));
        Tool(3, 1, () => texts.Format(TextKeys.EditorColours, Launcher()), () => session.ToggleLauncherColour());
        Tool(4, 1, () => texts.Format(TextKeys.EditorHold, texts.Get(draft.Settings.HeldByStone ? TextKeys.EditorHoldStone : TextKeys.EditorHoldTop)), () => draft.ChangeSettings(s => s with { HeldByStone = !s.HeldByStone }));
        Tool(0, 2, () => texts.Format(TextKeys.EditorTurn, texts.Get(draft.Settings.CanRotate ? TextKeys.PopupSettingsOn : TextKeys.PopupSettingsOff)), () => draft.ChangeSettings(s => s with { CanRotate = !s.CanRotate }));
        Tool(1, 2, () => Marked(TextKeys.EditorCentre, editor.Tool == EditorTool.Centre), () => editor.Tool = EditorTool.Centre);
        Tool(2, 2, () => texts.Get(TextKeys.EditorTest), session.Test);
        Tool(3, 2, () => texts.Get(TextKeys.EditorProve), session.Prove);
        Tool(4, 2, () => texts.Get(TextKeys.EditorSave), session.Save);
        Tool(0, 3, () => texts.Get(TextKeys.EditorBack), root.ShowMap);
        Tool(1, 3, () => texts.Get(TextKeys.EditorExport), session.Export);
        Tool(2, 3, () => texts.Get(TextKeys.EditorImport), session.Import);
        void Relabel()
        {
            foreach (var label in labels)
            {
                label();
            }
        }

        draft.Changed += Relabel;
        session.toolsChanged = Relabel;
        editor.onChosen.AddListener(_ => Relabel());
        holder.AddComponent<EditorUnsubscribe>().onDestroy = () => draft.Changed -= Relabel;
    }
}
