/*
 * Builds the daily window once and keeps it current through a list of small refresh actions, all
 * run each time the popup reports a change. The popup asks for the level's state by date, and that
 * state is translated from the app's proof for the date. Play and Practice come back as events,
 * which fetch the proven level, close the window and start the game outside the map's level
 * sequence. The labels, the progress bar and the focus all follow the popup's state, so no second
 * copy of it needs syncing, save for one flag that remembers whether the level was ready.
 */
using System.Globalization;
using System.Numerics;
using App.Art;
using App.Composition;
using App.Daily;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupDailyChallenge;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>
/// The daily challenge's popup: the date (UTC), the streak and the best score on their plates, where
/// today's scored try stands (or the bot's progress while it proves the level fair), how the level
/// just played went, and Play and Practice.
/// </summary>
public static class DailyPopupBuilder
{
    public const float Height = 1100f;

    private static readonly Color Gold = new(1f, 0.86f, 0.35f);

    public static PopupDailyChallenge Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var art = root.Catalog.MakerArt;
        var (window, panel) = Window(kit, holder, "Daily Challenge", Height);
        var popup = window.SceneObject.AddComponent<PopupDailyChallenge>();
        popup.record = root.Variables.Daily;
        // A function and not a fixed state: the proof moves on while the popup is open, and the
        // date is the caller's to give.
        popup.levelState = date => State(root.DailyProofFor(date));
        var close = CloseCorner(kit, window, panel, popup.Close);
        Line(kit, panel, "Title", 440f, TextKeys.DailyTitle, TitleFontSize * 0.8f);
        // Dates and scores are written the way the language of the moment writes them.
        CultureInfo Culture() => CultureInfo.GetCultureInfo(texts.Language);
        var date = Line(kit, panel, "Date", 345f, null, 40f);
        // Every label whose content can change adds its refresh here. A new one that is left out
        // would keep its first text.
        var shows = new List<Action> { () => date.Show(TextKeys.DailyDate, () => [popup.Today.ToString("D", Culture())]) };
        foreach (var (name, x, key, value) in new (string, float, string, Func<object?[]>)[]
        {
            ("Streak", -200f, TextKeys.DailyStreak, () => [popup.Streak]),
            ("Best", 200f, TextKeys.DailyBest, () => [popup.BestScore.ToString("N0", Culture())]),
        })
        {
            var plate = kit.Rect(panel, name, new Vector2(x, 225f), new Vector2(360f, 110f));
            kit.Image(plate, art.TrayPlate);
            var label = kit.Label(kit.Cover(plate.SceneObject, "Text"), 44f, Gold);
            // Each turn of the loop has its own label, key and value, so the stored action keeps
            // pointing at its own plate.
            shows.Add(() => label.Show(key, value));
        }

        var today = Line(kit, panel, "Today", 95f, null, 36f);
        shows.Add(() => ShowToday(today, popup));
        var track = kit.Rect(panel, "Proof Bar", new Vector2(0f, 30f), new Vector2(640f, 20f));
        var trough = kit.Image(track, art.Trough);
        popup.progressBar = kit.Image(kit.Cover(track.SceneObject, "Fill"), art.ProgressFill);
        popup.progressBar.Fill = FillMethod.Horizontal;
        var result = Line(kit, panel, "Result", -60f, null, 38f);
        result.label!.Color = Gold;
        // A null pair means there is no last game to report, and the line is left without a
        // result.
        shows.Add(() => ShowOrClear(result, popup.LastPlayed is { } last
            ? (last.Scored ? TextKeys.DailyResultScored : TextKeys.DailyResultPractice, () => [MyLevelsPopupBuilder.Outcome(texts, last.Result)])
            : null));
        var proof = Line(kit, panel, "Proof", -380f, null, 30f);
        // The win rate is a fraction turned into a whole percentage: 0.874 gives 87.4 and shows as
        // 87. Readiness is checked along with the level, so the line stays empty while the proof
        // is running.
        shows.Add(() => ShowOrClear(proof, popup.State.Ready && root.DailyProofFor(popup.Today).Level is { } level
            ? (TextKeys.DailyReady, () => [(int)Math.Round(level.Proof.WinRate * 100)])
            : null));

        popup.play = Press(kit, panel, "Play", new Vector2(LeftX, -230f), TextKeys.DailyPlay, popup.TriggerPlay);
        popup.practice = Press(kit, panel, "Practice", new Vector2(RightX, -230f), TextKeys.DailyPractice, popup.TriggerPractice);
        // Holds the readiness seen at the last change, so that the focus moves only on the step
        // from not ready to ready. Without it, every later change would pull the focus back from
        // where the player had moved it.
        var wasReady = false;
        // Play gets the focus while a scored try is possible, otherwise Practice does.
        void FocusMain() => window.focus!.Focus(popup.CanScore ? popup.play : popup.practice);
        popup.onChanged.AddListener(() =>
        {
            // The trough is only the bar's background, so it appears and disappears with the bar.
            trough.Enabled = popup.progressBar.Enabled;
            shows.ForEach(show => show());

            // The level became ready while the popup was open: the keys go to what can now be played.
            if (popup.State.Ready && !wasReady && popup.Showing)
            {
                FocusMain();
            }

            // Updated even while the popup is hidden; a level that becomes ready then needs no
            // jump, as opening sets the focus itself.
            wasReady = popup.State.Ready;
        });
        popup.onPlay.AddListener(() => Play(root, popup, scored: true));
        popup.onPractice.AddListener(() => Play(root, popup, scored: false));
        Link(window, popup, popup.play, popup.play, popup.practice, close);
        GoesBackWith(window, close);
        // Play is only the default given to Link; this picks the right button for the day at each
        // opening.
        popup.onOpen.AddListener(FocusMain);
        return popup;
    }

    /// <summary>
    /// A finished level wins over a failure, and only a proof with neither counts as still running
    /// and carries its progress.
    /// </summary>
    private static DailyLevelState State(DailyProof proof) =>
        proof.Level is not null ? DailyLevelState.Playable
        : proof.Failure is not null ? DailyLevelState.Broken
        : DailyLevelState.Proving(proof.Progress);

    /// <summary>
    /// The order of the cases matters. An attempt is tested before readiness, so a day already
    /// played shows its outcome and not the offer of one try. The won case comes first, which
    /// leaves only lost attempts for the next one. Progress is cut down, not rounded: 0.999 shows
    /// as 99, so 100 is not announced early.
    /// </summary>
    private static void ShowToday(KitLabel label, PopupDailyChallenge popup)
    {
        if (popup.State.Failed)
        {
            label.Show(TextKeys.DailyBroken);
        }
        else if (popup.Attempt is { Won: true } won)
        {
            label.Show(TextKeys.DailyTodayWon, won.Score);
        }
        else if (popup.Attempt is not null)
        {
            label.Show(TextKeys.DailyTodayLost);
        }
        else if (popup.State.Ready)
        {
            label.Show(TextKeys.DailyOneTry);
        }
        else
        {
            label.Show(TextKeys.DailyChecking, (int)(popup.State.Progress * 100));
        }
    }

    /// <summary>
    /// The level is looked up again at the click. If there is none for the popup's date, nothing
    /// happens and the window stays open; otherwise it closes before the game starts.
    /// </summary>
    private static void Play(AppRoot root, PopupDailyChallenge popup, bool scored)
    {
        if (root.DailyProofFor(popup.Today).Level is not { } level)
        {
            return;
        }

        popup.Close();
        root.Flow.PlayOutside(scored ? DailyPlays.Scored(root, level) : DailyPlays.Practice(root, level));
    }
}
