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

    public const string PopupLanguageTitle = "popup.language.title";
    public const string PopupLanguageClose = "popup.language.close";

    public const string TutorialAim = "tutorial.aim";

    public const string HintHidden = "hint.hidden";
    public const string HintGift = "hint.gift";
    public const string HintIce = "hint.ice";
    public const string HintStar = "hint.star";
    public const string HintLayeredIce = "hint.layered_ice";
    public const string HintColourBomb = "hint.colour_bomb";
    public const string HintTurning = "hint.turning";
    public const string HintIron = "hint.iron";
    public const string HintSnow = "hint.snow";
    public const string HintBomb = "hint.bomb";
    public const string HintMace = "hint.mace";
    public const string HintMoss = "hint.moss";
    public const string HintIsland = "hint.island";
    public const string HintColourMoss = "hint.colour_moss";
    public const string HintRocket = "hint.rocket";
    public const string HintMeteorite = "hint.meteorite";
    public const string HintFairy = "hint.fairy";
    public const string HintCloud = "hint.cloud";
    public const string HintGhost = "hint.ghost";
    public const string HintAlien = "hint.alien";
    public const string HintDarkHole = "hint.dark_hole";
}
