using System.Globalization;
using App.Art;
using App.Texts;
using Engine;
using GameComponents.Versus;
using Packs.Localization;
using Packs.UiKitPack;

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
    public KitLabel? round;
    public KitLabel? banner;
    public UiRect? bannerPanel;
    public KitLabel? waiting;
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

        round?.Show(TextKeys.VersusRound, match.Round);
        var counting = match.CountdownSecondsLeft > 0;
        var go = !counting && match is { Phase: VersusPhase.Playing, PhaseFrame: < GoFrames };
        for (var player = 0; player < boards.Count; player++)
        {
            var hud = boards[player];
            hud.Name.Show(nameKeys[player]);
            if (go)
            {
                hud.Countdown.Show(TextKeys.VersusGo);
            }
            else
            {
                hud.Countdown.ShowValue(counting ? match.CountdownSecondsLeft.ToString(CultureInfo.InvariantCulture) : string.Empty);
            }

            hud.Countdown.label!.FontSize = counting ? CountdownFontSize : GoFontSize;
            hud.Countdown.label.MinFontSize = hud.Countdown.label.FontSize * 0.6f;
            var junk = match.Boards[player].PendingJunk;
            ShowIf(hud.Junk, junk > 0, TextKeys.VersusJunk, junk);
            for (var pip = 0; pip < hud.Pips.Length; pip++)
            {
                hud.Pips[pip].Sprite = pip < match.Wins(player) ? art?.PipWon : art?.PipOpen;
            }

            var keys = keysKeys[player];
            ShowIf(hud.Keys, keys is not null && match is { Round: 1, Phase: VersusPhase.Countdown }, keys ?? string.Empty);
        }

        var over = match.Phase == VersusPhase.RoundOver;
        if (over && match.RoundWinner is { } winner)
        {
            banner?.Show(TextKeys.VersusRoundWon, texts.Get(nameKeys[winner]));
        }
        else
        {
            ShowIf(banner, over, TextKeys.VersusRoundDraw);
        }

        bannerPanel?.SceneObject.SetActive(over);
        ShowIf(waiting, runner.WaitingSeconds > WaitingShownAfter, TextKeys.VersusWaiting);
    }

    /// <summary>Between matches the screen shows the boards as they were left, without the match's words.</summary>
    private void Clear()
    {
        round?.ShowValue(string.Empty);
        banner?.ShowValue(string.Empty);
        waiting?.ShowValue(string.Empty);
        bannerPanel?.SceneObject.SetActive(false);
        foreach (var hud in boards)
        {
            hud.Countdown.ShowValue(string.Empty);
            hud.Junk.ShowValue(string.Empty);
            hud.Keys.ShowValue(string.Empty);
        }
    }

    /// <summary>The text of <paramref name="key"/> while <paramref name="shown"/> holds, else nothing.</summary>
    private static void ShowIf(KitLabel? label, bool shown, string key, params object?[] values)
    {
        if (shown)
        {
            label?.Show(key, values);
        }
        else
        {
            label?.ShowValue(string.Empty);
        }
    }
}
