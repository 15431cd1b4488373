using System.Globalization;
using App.Art;
using App.Texts;
using Engine;
using GameComponents.Versus;
using Packs.Localization;

namespace App.Scenes.Versus;

/// <summary>
/// Keeps the versus screen up to date with the match: the round, each board's name, rounds won and
/// junk on its way, the countdown, the round's result and whether the other machine is awaited.
/// </summary>
public sealed class VersusHud : Component
{
    /// <summary>"Go!" stays up this long once the round is on.</summary>
    public const int GoFrames = 45;

    /// <summary>The countdown's digits, and the smaller size that keeps "Go!" within a board in every language.</summary>
    public const float CountdownFontSize = 260f;

    public const float GoFontSize = 150f;

    /// <summary>The other machine is said to be awaited only after this long, so that a short wait passes unseen.</summary>
    public const double WaitingShownAfter = 0.5;

    public VersusMatchRunner? runner;
    public TextTable? texts;
    public VersusArt? art;
    public UiText? round;
    public UiText? banner;
    public UiRect? bannerPanel;
    public UiText? waiting;
    public readonly List<VersusBoardHud> boards = [];

    /// <summary>The text keys of the two players' names.</summary>
    public string[] nameKeys = [TextKeys.VersusPlayerOne, TextKeys.VersusPlayerTwo];

    /// <summary>The text keys of each board's keys, shown over the first countdown; none for a board not played at these keys.</summary>
    public string?[] keysKeys = [TextKeys.VersusKeysPlayerOne, TextKeys.VersusKeysPlayerTwo];

    protected override void LateUpdate()
    {
        if (texts is null || runner?.Match is not { } match)
        {
            Clear();
            return;
        }

        Show(round, texts.Format(TextKeys.VersusRound, match.Round));
        var counting = match.CountdownSecondsLeft > 0;
        var countdown = counting
            ? match.CountdownSecondsLeft.ToString(CultureInfo.InvariantCulture)
            : match is { Phase: VersusPhase.Playing, PhaseFrame: < GoFrames } ? texts.Get(TextKeys.VersusGo) : string.Empty;
        for (var player = 0; player < boards.Count; player++)
        {
            var hud = boards[player];
            Show(hud.Name, texts.Get(nameKeys[player]));
            Show(hud.Countdown, countdown);
            hud.Countdown.FontSize = counting ? CountdownFontSize : GoFontSize;
            var junk = match.Boards[player].PendingJunk;
            Show(hud.Junk, junk > 0 ? texts.Format(TextKeys.VersusJunk, junk) : string.Empty);
            for (var pip = 0; pip < hud.Pips.Length; pip++)
            {
                hud.Pips[pip].Sprite = pip < match.Wins(player) ? art?.PipWon : art?.PipOpen;
            }

            var keys = keysKeys[player] is { } key && match is { Round: 1, Phase: VersusPhase.Countdown } ? texts.Get(key) : string.Empty;
            Show(hud.Keys, keys);
        }

        var result = match.Phase == VersusPhase.RoundOver
            ? match.RoundWinner is { } winner ? texts.Format(TextKeys.VersusRoundWon, texts.Get(nameKeys[winner])) : texts.Get(TextKeys.VersusRoundDraw)
            : string.Empty;
        Show(banner, result);
        bannerPanel?.SceneObject.SetActive(result.Length > 0);
        Show(waiting, runner.WaitingSeconds > WaitingShownAfter ? texts.Get(TextKeys.VersusWaiting) : string.Empty);
    }

    /// <summary>Between matches the screen shows the boards as they were left, without the match's words.</summary>
    private void Clear()
    {
        Show(round, string.Empty);
        Show(banner, string.Empty);
        Show(waiting, string.Empty);
        bannerPanel?.SceneObject.SetActive(false);
        foreach (var hud in boards)
        {
            Show(hud.Countdown, string.Empty);
            Show(hud.Junk, string.Empty);
            Show(hud.Keys, string.Empty);
        }
    }

    private static void Show(UiText? label, string text)
    {
        if (label is not null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }
    }
}
