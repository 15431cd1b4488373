namespace App.Texts;

/// <summary>The keys of every text the player sees; each has an entry in every language's file.</summary>
public static class TextKeys
{
    public const string HudScore = "hud.score";
    public const string HudLevel = "hud.level";
    public const string HudGoalCount = "hud.goal.count";
    public const string HudGoalClear = "hud.goal.clear";
    public const string HudFloatingScore = "hud.floating_score";
    public const string HudBonusTotal = "hud.bonus_total";

    public const string BannerTitle = "banner.title";
    public const string BannerGoalClear = "banner.goal.clear";
    public const string BannerGoalOneStar = "banner.goal.one_star";
    public const string BannerGoalStars = "banner.goal.stars";
    public const string BannerGoalOneFriend = "banner.goal.one_friend";
    public const string BannerGoalFriends = "banner.goal.friends";

    public const string ComboGreat = "combo.great";
    public const string ComboAwesome = "combo.awesome";
    public const string ComboAmazing = "combo.amazing";

    public const string OutcomeWonTitle = "outcome.won.title";
    public const string OutcomeWonDetail = "outcome.won.detail";
    public const string OutcomeLostTitle = "outcome.lost.title";
    public const string OutcomeLostDetail = "outcome.lost.detail";
    public const string OutcomeAllDoneTitle = "outcome.all_done.title";
    public const string OutcomeAllDoneDetail = "outcome.all_done.detail";
    public const string OutcomeReplay = "outcome.replay";
    public const string OutcomeNext = "outcome.next";

    public const string PopupLevelStartTitle = "popup.level_start.title";
    public const string PopupLevelStartPlay = "popup.level_start.play";

    public const string PopupQuitTitle = "popup.quit.title";
    public const string PopupQuitDetail = "popup.quit.detail";
    public const string PopupQuitYes = "popup.quit.yes";
    public const string PopupQuitNo = "popup.quit.no";

    public const string LoadingText = "loading.text";

    public const string Paused = "pause.paused";

    public const string HelpTitle = "help.title";
    public const string HelpAim = "help.aim";
    public const string HelpFineAim = "help.fine_aim";
    public const string HelpShoot = "help.shoot";
    public const string HelpSwap = "help.swap";
    public const string HelpPad = "help.pad";
    public const string HelpPadBack = "help.pad_back";
    public const string HelpWindow = "help.window";
    public const string HelpClose = "help.close";
    public const string HelpHint = "help.hint";
}
