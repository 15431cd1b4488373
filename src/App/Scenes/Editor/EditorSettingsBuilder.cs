/*
 * Builds the settings window once and keeps it in step with the draft. A press does not write to
 * the labels itself: it hands ChangeSettings a function from the old settings to the new ones.
 * Each part that shows a value leaves an action in one list of refreshers, and Refresh runs the
 * whole list when the draft raises Changed. Changes made elsewhere therefore reach the window in
 * the same way. The draft is picked up when Build runs, so EditorWork.Begin has to come first or
 * the window follows the earlier draft.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Editor;

/// <summary>
/// The level's settings in a window over the editor: the goal, the balls to shoot, the colours the
/// launcher deals (each colour a ball to ring or not; none ringed deals every colour on the board),
/// what holds the board up, and whether it turns. Every change is a step that undo takes back.
/// </summary>
public static class EditorSettingsBuilder
{
    public const float Height = 1160f;
    public const float LabelX = -215f;
    public const float ControlX = 215f;
    public const float RowFont = 40f;
    public const float ColourStep = 112f;

    private static readonly Vector2 ControlSize = new(380f, 100f);
    private static readonly Vector2 StepSize = new(80f, 90f);
    private static readonly Color Dim = new(1f, 1f, 1f, 0.35f);
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);

    public static KitWindow Build(UiKit kit, SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(root);
        var draft = root.EditorWork.Draft;
        var (window, panel) = Window(kit, holder, "Level Settings", Height);
        Line(kit, panel, "Title", 470f, TextKeys.EditorSettings, 64f);
        var refreshers = new List<Action>();
        var buttons = new List<KitButton>();

        // Makes a button whose text comes from show, run once now and again at each refresh. It
        // also joins the list given to the window's focus, so the order of the calls is the order
        // in that list.
        KitButton Control(string name, Vector2 at, Vector2 size, float font, Action<KitLabel> show, Action press)
        {
            var button = kit.ValueButton(panel, name, at, size, font);
            show(button.label!);
            button.button!.OnClick.AddListener(press);
            refreshers.Add(() => show(button.label!));
            buttons.Add(button);
            return button;
        }

        void Row(string key, float y)
        {
            kit.Label(kit.Rect(panel, key, new Vector2(LabelX, y), new Vector2(380f, 60f)), key, RowFont);
        }

        // The function receives the settings as they are at the press, so handlers build on the
        // latest values and not on those at build time.
        void Change(Func<DraftSettings, DraftSettings> change) => draft.ChangeSettings(change);

        Row(TextKeys.EditorGoal, 340f);
        // Steps through the goals by number, 0, 1, 2 and back to 0, since (2 + 1) % 3 is 0. A
        // fourth goal needs a larger divisor here and its own case in GoalKey.
        Control("Goal", new Vector2(ControlX, 340f), ControlSize, RowFont, label => label.Show(GoalKey(draft.Settings.Goal)), () => Change(s => s with { Goal = (LevelGoal)(((int)s.Goal + 1) % 3) }));

        Row(TextKeys.EditorBalls, 215f);
        (string Text, int Step, float X)[] steps = [("−5", -5, 30f), ("−1", -1, 115f), ("+1", 1, 315f), ("+5", 5, 400f)];
        // The positions are symmetrical about ControlX (215): 185 away for the fives and 100 for
        // the ones. That leaves room in the middle for the count.
        foreach (var (text, step, x) in steps)
        {
            Control("Balls " + text, new Vector2(x, 215f), StepSize, 34f, label => label.ShowValue(text), () => Change(s => s with { BallCount = s.BallCount + step }));
        }

        var count = kit.Label(kit.Rect(panel, "Ball Count", new Vector2(ControlX, 215f), new Vector2(110f, 70f)), 52f, Gold);
        refreshers.Add(() => count.ShowValue(draft.Settings.BallCount.ToString(System.Globalization.CultureInfo.CurrentCulture)));

        Row(TextKeys.EditorColours, 95f);
        var dealt = kit.Label(kit.Rect(panel, "Colours Dealt", new Vector2(ControlX, 95f), new Vector2(380f, 60f)), 30f);
        // An empty list stands for every colour, so the line has to say so when no ball is ringed.
        refreshers.Add(() => dealt.Show(draft.Settings.LauncherColours.Count == 0 ? TextKeys.EditorColoursAll : TextKeys.EditorColoursChosen));
        var colours = root.Catalog.Balls.Colors;
        for (var i = 0; i < colours.Count; i++)
        {
            // Copied inside the loop because the handlers run later: they share i, which has moved
            // past the last colour by then.
            var id = colours[i].Id;
            // Centres the row on 0 for odd and even counts: five colours run from -224 to 224,
            // four from -168 to 168.
            var at = new Vector2((i - ((colours.Count - 1) / 2f)) * ColourStep, -10f);
            var rect = kit.Rect(panel, "Colour " + id, at, new Vector2(92f));
            var ring = kit.Image(kit.Rect(rect.SceneObject, "Ring", Vector2.Zero, new Vector2(124f)), root.Catalog.MapArt.SelectionRing);
            ring.Color = Gold;
            var ball = kit.IconButton(rect.SceneObject, "Toggle", Vector2.Zero, new Vector2(92f), Same(root.Catalog.Art.GetBall(colours[i])), new Vector2(0.5f));
            var focus = kit.Image(kit.Rect(ball.SceneObject, "Focus", Vector2.Zero, new Vector2(112f)), kit.Look.FocusRing);
            ball.focusRing = focus;
            ball.SetFocused(false);
            // Builds a new list without the colour if it was in, or with it added at the end.
            // Taking out the last one leaves the list empty, which deals every colour again.
            ball.button!.OnClick.AddListener(() => Change(s => s with
            {
                LauncherColours = s.LauncherColours.Contains(id) ? [.. s.LauncherColours.Where(other => other != id)] : [.. s.LauncherColours, id],
            }));
            buttons.Add(ball);
            refreshers.Add(() =>
            {
                var chosen = draft.Settings.LauncherColours;
                ring.Enabled = chosen.Contains(id);
                // With none chosen all balls stay bright though no ring shows, because all are
                // dealt; otherwise those left out are dimmed.
                ball.image!.Color = chosen.Count == 0 || chosen.Contains(id) ? Color.White : Dim;
            });
        }

        Row(TextKeys.EditorHold, -140f);
        Control("Hold", new Vector2(ControlX, -140f), ControlSize, RowFont, label => label.Show(draft.Settings.HeldByStone ? TextKeys.EditorHoldStone : TextKeys.EditorHoldTop), () => Change(s => s with { HeldByStone = !s.HeldByStone }));

        Row(TextKeys.EditorTurn, -265f);
        Control("Turning", new Vector2(ControlX, -265f), ControlSize, RowFont, label => label.Show(draft.Settings.CanRotate ? TextKeys.PopupSettingsOn : TextKeys.PopupSettingsOff), () => Change(s => s with { CanRotate = !s.CanRotate }));

        var done = Control("Done", new Vector2(0f, -440f), ButtonSize, ButtonFontSize, label => label.Show(TextKeys.PopupOkay), window.Close);
        // Copies the list as it stands, so a control made after this would not be among the focus
        // buttons.
        window.focus!.buttons.AddRange(buttons);
        GoesBackWith(window, done);
        void Refresh()
        {
            foreach (var refresh in refreshers)
            {
                refresh();
            }
        }

        draft.Changed += Refresh;

        // On the holder, not the window: a window never opened was never woken, so it hears no destroy.
        holder.AddComponent<EditorUnsubscribe>().onDestroy = () => draft.Changed -= Refresh;
        // The ball count, the line on colours and the rings get their first state here, as they
        // have only refreshers.
        Refresh();
        return window;
    }

    /// <summary>
    /// Uses one picture for all four looks of the button. A colour without a picture stops the
    /// build with an exception.
    /// </summary>
    private static ButtonLooks Same(Sprite? sprite)
    {
        var picture = sprite ?? throw new InvalidOperationException("A colour has no picture.");
        return new ButtonLooks(picture, picture, picture, picture);
    }

    private static string GoalKey(LevelGoal goal) => goal switch
    {
        LevelGoal.Rescue => TextKeys.EditorGoalRescue,
        LevelGoal.Stars => TextKeys.EditorGoalStars,
        _ => TextKeys.EditorGoalClear,
    };
}
