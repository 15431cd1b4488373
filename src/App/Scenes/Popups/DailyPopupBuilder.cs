using System.Globalization;
using System.Numerics;
using App.Art;
using App.Composition;
using App.Daily;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupDailyChallenge;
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
        popup.levelState = date => State(root.DailyProofFor(date));
        var close = CloseCorner(kit, window, panel, popup.Close);
        LocalizedLabels.Bind(Line(kit, panel, "Title", 440f, string.Empty, TitleFontSize * 0.8f), texts, TextKeys.DailyTitle);
        var live = new List<LiveText>
        {
            LiveText.Bind(Line(kit, panel, "Date", 345f, string.Empty, 40f), texts, () =>
                texts.Format(TextKeys.DailyDate, popup.Today.ToString("D", CultureInfo.GetCultureInfo(texts.Language)))),
        };

        foreach (var (name, x, text) in new (string, float, Func<string>)[]
        {
            ("Streak", -200f, () => texts.Format(TextKeys.DailyStreak, popup.Streak)),
            ("Best", 200f, () => texts.Format(TextKeys.DailyBest, popup.BestScore.ToString("N0", CultureInfo.GetCultureInfo(texts.Language)))),
        })
        {
            var plate = kit.Rect(panel, name, new Vector2(x, 225f), new Vector2(360f, 110f));
            kit.Image(plate, art.TrayPlate);
            live.Add(LiveText.Bind(kit.Label(kit.Cover(plate.SceneObject, "Text"), string.Empty, 44f, Gold), texts, text));
        }

        live.Add(LiveText.Bind(Line(kit, panel, "Today", 95f, string.Empty, 36f), texts, () => Today(texts, popup)));
        var track = kit.Rect(panel, "Proof Bar", new Vector2(0f, 30f), new Vector2(640f, 20f));
        var trough = kit.Image(track, art.Trough);
        popup.progressBar = kit.Image(kit.Cover(track.SceneObject, "Fill"), art.ProgressFill);
        popup.progressBar.Fill = FillMethod.Horizontal;
        var result = Line(kit, panel, "Result", -60f, string.Empty, 38f);
        result.Color = Gold;
        live.Add(LiveText.Bind(result, texts, () => popup.LastPlayed is { } last
            ? texts.Format(last.Scored ? TextKeys.DailyResultScored : TextKeys.DailyResultPractice, MyLevelsPopupBuilder.Outcome(texts, last.Result))
            : string.Empty));
        live.Add(LiveText.Bind(Line(kit, panel, "Proof", -380f, string.Empty, 30f), texts, () =>
            popup.State.Ready && root.DailyProofFor(popup.Today).Level is { } level ? texts.Format(TextKeys.DailyReady, (int)Math.Round(level.Proof.WinRate * 100)) : string.Empty));

        popup.play = Press(kit, panel, "Play", new Vector2(LeftX, -230f), texts.Get(TextKeys.DailyPlay), popup.TriggerPlay);
        LocalizedLabels.Bind(popup.play.label!, texts, TextKeys.DailyPlay);
        popup.practice = Press(kit, panel, "Practice", new Vector2(RightX, -230f), texts.Get(TextKeys.DailyPractice), popup.TriggerPractice);
        LocalizedLabels.Bind(popup.practice.label!, texts, TextKeys.DailyPractice);
        var wasReady = false;
        void FocusMain() => window.focus!.Focus(popup.CanScore ? popup.play : popup.practice);
        popup.onChanged.AddListener(() =>
        {
            trough.Enabled = popup.progressBar.Enabled;
            live.ForEach(text => text.Refresh());

            // The level became ready while the popup was open: the keys go to what can now be played.
            if (popup.State.Ready && !wasReady && popup.Showing)
            {
                FocusMain();
            }

            wasReady = popup.State.Ready;
        });
        popup.onPlay.AddListener(() => Play(root, popup, scored: true));
        popup.onPractice.AddListener(() => Play(root, popup, scored: false));
        Link(window, popup, popup.play, popup.play, popup.practice, close);
        GoesBackWith(window, close);
        popup.onOpen.AddListener(FocusMain);
        return popup;
    }

    private static DailyLevelState State(DailyProof proof) =>
        proof.Level is not null ? DailyLevelState.Playable
        : proof.Failure is not null ? DailyLevelState.Broken
        : DailyLevelState.Proving(proof.Progress);

    private static string Today(Packs.Localization.TextTable texts, PopupDailyChallenge popup)
    {
        if (popup.State.Failed)
        {
            return texts.Get(TextKeys.DailyBroken);
        }

        if (popup.Attempt is { } attempt)
        {
            return attempt.Won ? texts.Format(TextKeys.DailyTodayWon, attempt.Score) : texts.Get(TextKeys.DailyTodayLost);
        }

        return popup.State.Ready ? texts.Get(TextKeys.DailyOneTry) : texts.Format(TextKeys.DailyChecking, (int)(popup.State.Progress * 100));
    }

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
