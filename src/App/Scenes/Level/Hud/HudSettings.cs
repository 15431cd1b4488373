using System.Numerics;
using Engine;

namespace App.Scenes.Level.Hud;

/// <summary>The HUD's tuning in one place: sizes in canvas units (1080 × 1920 reference), colours and draw orders.</summary>
public static class HudSettings
{
    public const int CanvasSortOrder = 10;

    public const float TopBarWidth = 1040f;
    public const float TopBarHeight = 220f;
    public const float TopBarMargin = 14f;
    public const float PlateCornerRadius = 44f;

    /// <summary>How far down from the window's top the top bar reaches.</summary>
    public const float TopBarBottom = TopBarMargin + TopBarHeight;

    /// <summary>
    /// Measured from the middle of the bar: the 260-wide score box reaches -498, inside the bar's
    /// left edge at -520.
    /// </summary>
    public const float ScoreCentreX = -368f;
    public const float LabelFontSize = 34f;
    public const float ScoreFontSize = 66f;

    public const float BarCentreX = 8f;
    public const float BarCentreY = -22f;
    public const float BarWidth = 400f;
    public const float BarHeight = 34f;
    /// <summary>
    /// Added on each side, so the trough behind the 400 × 34 bar is 420 × 54.
    /// </summary>
    public const float TroughPadding = 10f;
    public const float StarSize = 92f;

    /// <summary>Stars on the bar stay this many star widths apart, however close their thresholds.</summary>
    public const float StarGapInStars = 0.9f;

    /// <summary>
    /// The middle of the goal group: the medallion sits 74 to its left, at 286, and the counter 66
    /// to its right, at 426.
    /// </summary>
    public const float GoalCentreX = 360f;
    public const float GoalIconSize = 128f;
    /// <summary>
    /// Taken off the icon size once, so the picture is 106 wide with 11 free on each side.
    /// </summary>
    public const float GoalPictureInset = 22f;
    public const float GoalFontSize = 54f;

    /// <summary>The goal's words right of its medallion, kept inside the bar's rounded end.</summary>
    public const float GoalTextOffset = 70f;
    public const float GoalTextWidth = 150f;

    public const float BannerWidth = 880f;
    public const float BannerHeight = 380f;
    public const float BannerY = 120f;
    public const float BannerTitleFontSize = 96f;
    public const float BannerGoalFontSize = 58f;
    public const float BannerPopTime = 0.35f;
    public const float BannerPopFrom = 0.55f;

    public const float BonusTotalY = -330f;
    public const float BonusTotalFontSize = 104f;
    public const float BonusTotalHoldTime = 1.2f;

    /// <summary>The chain's bonus under the score, and the cue below the top bar.</summary>
    public const float ChainBonusY = -78f;
    public const float ChainBonusFontSize = 32f;
    public const float ChainCueBelowBar = 70f;
    public const float ChainCueFontSize = 64f;
    public const float ChainCueTime = 1.2f;
    public const float ChainCuePopTime = 0.3f;
    public const float ChainCuePopFrom = 0.6f;

    /// <summary>At most this many floating scores (plus one) show at once, so a big burst stays readable.</summary>
    public const int MaxFloatingScores = 12;
    /// <summary>
    /// Sizes a WorldText in the scene rather than a canvas label, hence a value so far below the
    /// other font sizes.
    /// </summary>
    public const float FloatingScoreFontSize = 0.42f;
    public const float FloatingScoreOutline = 0.09f;
    public const int FloatingScoreSortingOrder = 50;
    /// <summary>
    /// Higher than the floating scores' order, to put flying targets in front of them.
    /// </summary>
    public const int TargetFlightSortingOrder = 60;

    public static Vector2 BannerGoalOffset => new(0f, -70f);

    public static Color LabelColor => new(0.72f, 0.84f, 1f);

    public static Color ValueColor => Color.White;

    public static Color BannerTitleColor => new(1f, 0.86f, 0.3f);

    public static Color FloatingScoreColor => new(1f, 0.95f, 0.55f);

    public static Color FloatingScoreOutlineColor => new(0.45f, 0.18f, 0.02f);
}
