/*
 * Names, as compile-time constants, the keys by which the player's texts are looked up, so that
 * callers such as LevelHints and OutcomeText use a checked name instead of a literal. There is no
 * text or logic here: a key goes to a TextTable, which gives the words for a language. A constant
 * can be renamed together with its uses, but a changed value must also be changed in each language
 * file. As a const is copied into the assemblies that use it, those need a rebuild after such a
 * change.
 */
namespace App.Texts;

/// <summary>The keys of every text the player sees; each has an entry in every language's file.</summary>
public static class TextKeys
{
    /// <summary>
    /// Dots separate the parts of a key and underscores the words inside one part:
    /// hud.floating_score has two parts, hud.goal.count three. The constant's name strings the same
    /// words together, which makes either easy to find from the other.
    /// </summary>
    public const string HudScore = "hud.score";
    public const string HudLevel = "hud.level";
    public const string HudGoalCount = "hud.goal.count";
    public const string HudGoalClear = "hud.goal.clear";
    public const string HudFloatingScore = "hud.floating_score";
    public const string HudBonusTotal = "hud.bonus_total";
    public const string HudChain = "hud.chain";
    public const string HudChainBonus = "hud.chain_bonus";

    public const string BannerTitle = "banner.title";
    public const string BannerGoalClear = "banner.goal.clear";
    /// <summary>
    /// Counted goals have one key for a single star or friend and another for several, so the
    /// sentence can differ in more than its number. The code that shows the goal has to choose: a
    /// count of 1 takes banner.goal.one_star, a count of 3 banner.goal.stars.
    /// </summary>
    public const string BannerGoalOneStar = "banner.goal.one_star";
    public const string BannerGoalStars = "banner.goal.stars";
    public const string BannerGoalOneFriend = "banner.goal.one_friend";
    public const string BannerGoalFriends = "banner.goal.friends";

    public const string ComboGreat = "combo.great";
    public const string ComboAwesome = "combo.awesome";
    public const string ComboAmazing = "combo.amazing";

    public const string PopupLevelStartTitle = "popup.level_start.title";
    public const string PopupLevelStartPlay = "popup.level_start.play";

    /// <summary>
    /// The middle part names the popup, so answers that sound alike stay separate entries:
    /// popup.quit.yes can be reworded without touching popup.rate.yes or popup.replay.yes.
    /// </summary>
    public const string PopupQuitTitle = "popup.quit.title";
    public const string PopupQuitDetail = "popup.quit.detail";
    public const string PopupQuitYes = "popup.quit.yes";
    public const string PopupQuitNo = "popup.quit.no";

    public const string LoadingText = "loading.text";

    public const string LoadingPlay = "loading.play";
    public const string LoadingTitle = "loading.title";
    public const string PopupResultTitle = "popup.result.title";
    public const string PopupResultScore = "popup.result.score";
    public const string PopupResultPops = "popup.result.pops";
    public const string PopupResultDrops = "popup.result.drops";
    public const string PopupResultChain = "popup.result.chain";
    public const string PopupResultBallsLeft = "popup.result.balls_left";
    public const string PopupResultPoints = "popup.result.points";
    public const string PopupResultBest = "popup.result.best";
    public const string PopupResultNewBest = "popup.result.new_best";
    public const string PopupResultContinue = "popup.result.continue";
    public const string PopupResultAllDone = "popup.result.all_done";
    public const string PopupTryAgainTitle = "popup.try_again.title";
    public const string PopupTryAgainDetail = "popup.try_again.detail";
    public const string PopupTryAgainRetry = "popup.try_again.retry";
    public const string PopupReviveTitle = "popup.revive.title";
    public const string PopupReviveDetail = "popup.revive.detail";
    public const string PopupReviveWatch = "popup.revive.watch";
    public const string PopupReviveGiveUp = "popup.revive.give_up";
    public const string PopupReplayTitle = "popup.replay.title";
    public const string PopupReplayYes = "popup.replay.yes";
    public const string PopupHomeTitle = "popup.home.title";
    public const string PopupHomeYes = "popup.home.yes";
    /// <summary>
    /// This key and the next two name no particular popup. A new wording shows wherever the key is
    /// used, so check each use before making the text more specific.
    /// </summary>
    public const string PopupCostsAHeart = "popup.costs_a_heart";
    public const string PopupCancel = "popup.cancel";
    public const string PopupClose = "popup.close";
    public const string PopupSettingsTitle = "popup.settings.title";
    public const string PopupSettingsMusic = "popup.settings.music";
    public const string PopupSettingsSound = "popup.settings.sound";
    public const string PopupSettingsVibration = "popup.settings.vibration";
    /// <summary>
    /// On and off name no single switch, so their wording has to suit music, sound and vibration
    /// alike if they share it.
    /// </summary>
    public const string PopupSettingsOn = "popup.settings.on";
    public const string PopupSettingsOff = "popup.settings.off";
    public const string PopupSettingsHome = "popup.settings.home";
    public const string PopupSettingsReplay = "popup.settings.replay";
    public const string PopupRateTitle = "popup.rate.title";
    public const string PopupRateDetail = "popup.rate.detail";
    public const string PopupRateYes = "popup.rate.yes";
    public const string PopupRateNo = "popup.rate.no";
    public const string PopupNotificationTitle = "popup.notification.title";
    public const string PopupNotificationDetail = "popup.notification.detail";
    public const string PopupNotificationYes = "popup.notification.yes";
    public const string PopupNotificationNo = "popup.notification.no";
    public const string PopupMoreLivesTitle = "popup.more_lives.title";
    public const string PopupMoreLivesDetail = "popup.more_lives.detail";
    public const string PopupOkay = "popup.okay";
    public const string PopupTutorialAim = "popup.tutorial.aim";
    public const string PopupTutorialMatch = "popup.tutorial.match";
    public const string PopupDebugTitle = "popup.debug.title";
    public const string PopupDebugPassOne = "popup.debug.pass_one";
    public const string PopupDebugPassTen = "popup.debug.pass_ten";
    public const string LivesFull = "lives.full";
    public const string LivesCount = "lives.count";
    public const string AdsConsentTitle = "ads.consent.title";
    public const string AdsConsentDetail = "ads.consent.detail";
    public const string AdsConsentQuestion = "ads.consent.question";
    public const string AdsConsentAccept = "ads.consent.accept";
    public const string AdsConsentRefuse = "ads.consent.refuse";
    /// <summary>
    /// ads.close, ads.close_in and ads.can_close are three entries with similar names. Mixing them
    /// up still compiles, since each is just a string.
    /// </summary>
    public const string AdsClose = "ads.close";
    public const string AdsCloseIn = "ads.close_in";
    public const string AdsCanClose = "ads.can_close";
    public const string AdsRewardIn = "ads.reward_in";
    public const string AdsRewardEarned = "ads.reward_earned";
    public const string AdsHouseTag = "ads.house_tag";
    public const string AdsHouseStarLevels = "ads.house.star_levels";
    public const string AdsHouseWeeklyLevels = "ads.house.weekly_levels";
    public const string AdsHouseRescuePandas = "ads.house.rescue_pandas";
    /// <summary>
    /// The name leaves out the first part of its key, unlike its neighbours; search for
    /// pause.paused in the language files.
    /// </summary>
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

    /// <summary>
    /// Position in this class has no effect on lookup. This key shares its prefix with the
    /// popup.settings keys further up, and PopupSettingsKeys stands further down, so search by
    /// prefix to see a whole group.
    /// </summary>
    public const string PopupSettingsMore = "popup.settings.more";
    public const string PopupOptionsTitle = "popup.options.title";
    /// <summary>
    /// This key is also the beginning of the three below it. Treat keys as flat names: split at the
    /// dots into nested JSON objects, popup.options.colours would have to be a text and an object
    /// at once.
    /// </summary>
    public const string PopupOptionsColours = "popup.options.colours";
    public const string PopupOptionsColoursStandard = "popup.options.colours.standard";
    public const string PopupOptionsColoursRedGreen = "popup.options.colours.red_green";
    public const string PopupOptionsColoursBlueYellow = "popup.options.colours.blue_yellow";
    public const string PopupOptionsPreview = "popup.options.preview";
    public const string PopupOptionsPrivacy = "popup.options.privacy";
    public const string PopupLanguageTitle = "popup.language.title";
    /// <summary>
    /// Separate from popup.close, so rewording one leaves the other as it is.
    /// </summary>
    public const string PopupLanguageClose = "popup.language.close";


    /// <summary>
    /// The order of the hints here does not decide the order in which they are said; the table in
    /// LevelHints.ByType does. A level that holds iron and ice balls and can rotate brings
    /// hint.ice, hint.iron, then hint.turning. A hint for a new kind of ball needs a row in that
    /// table as well as a constant here, or no level brings it.
    /// </summary>
    public const string HintTarget = "hint.target";
    /// <summary>
    /// One key stands for all of the catalog's MultiColors: a level with several of them still
    /// brings the hint once. HintSnow and HintColourMoss cover a group of ball types in the same
    /// way.
    /// </summary>
    public const string HintTwoColour = "hint.two_colour";
    public const string HintHidden = "hint.hidden";
    /// <summary>
    /// Brought by the catalog's BallCountPlus ball, whose name does not resemble the key.
    /// </summary>
    public const string HintGift = "hint.gift";
    public const string HintIce = "hint.ice";
    public const string HintStar = "hint.star";
    /// <summary>
    /// Tied to iceBallDecrease, while HintIce is tied to iceBall; a level holding both brings both
    /// hints, ice first.
    /// </summary>
    public const string HintLayeredIce = "hint.layered_ice";
    public const string HintColourBomb = "hint.colour_bomb";
    /// <summary>
    /// Depends on the level's CanRotate and not on a ball, so LevelHints adds it by hand, after the
    /// hints of the balls.
    /// </summary>
    public const string HintTurning = "hint.turning";
    public const string HintIron = "hint.iron";
    public const string HintSnow = "hint.snow";
    public const string HintBomb = "hint.bomb";
    public const string HintMace = "hint.mace";
    public const string HintMoss = "hint.moss";
    /// <summary>
    /// Brought by the catalog's Source ball; HintGhost, below, is likewise brought by the one
    /// called Constant.
    /// </summary>
    public const string HintIsland = "hint.island";
    public const string HintColourMoss = "hint.colour_moss";
    public const string HintRocket = "hint.rocket";
    public const string HintMeteorite = "hint.meteorite";
    public const string HintFairy = "hint.fairy";
    public const string HintCloud = "hint.cloud";
    public const string HintGhost = "hint.ghost";
    public const string HintAlien = "hint.alien";
    public const string HintDarkHole = "hint.dark_hole";
    public const string HelpPadMenu = "help.pad_menu";
    public const string PopupSettingsKeys = "popup.settings.keys";

    public const string MapLocked = "map.locked";
    /// <summary>
    /// One letter apart from the next key, popup.result.shared, so take care when completing or
    /// searching for either name.
    /// </summary>
    public const string PopupResultShare = "popup.result.share";
    public const string PopupResultShared = "popup.result.shared";
    public const string BoosterExtraBalls = "booster.extra_balls";
    public const string BoosterRingSlot = "booster.ring_slot";
    public const string BoosterOwned = "booster.owned";
    public const string BoosterChosen = "booster.chosen";
    /// <summary>
    /// Extends the key booster.extra_balls, which is an entry of its own; the ring slot has the
    /// same pair.
    /// </summary>
    public const string BoosterExtraBallsHelp = "booster.extra_balls.help";
    public const string BoosterRingSlotHelp = "booster.ring_slot.help";
    public const string BoosterChoose = "booster.choose";
    public const string BoosterNone = "booster.none";
    public const string BoosterEarned = "booster.earned";
    /// <summary>
    /// Despite its prefix, this key is not among those LevelHints returns from Brought or Keys, so
    /// code that goes through those lists does not meet it.
    /// </summary>
    public const string HintPower = "hint.power";
    public const string HelpPower = "help.power";
}
