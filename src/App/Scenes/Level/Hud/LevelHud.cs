/*
 * Builds the level's HUD and status objects in code and wires them together through the saved
 * values in GameVariables. Build assembles two inactive trees, the HUD canvas and the status
 * object, connects their components and activates both only at the end. At run time destroyed
 * balls reach GameStatusHelper and the target flights through one event, and views bound to the
 * saved score, percent and rescue counts bring the labels, bar and goal up to date. The finished
 * LevelHud exposes the parts the rest of the scene needs, with methods that reset them before and
 * at the start of a level.
 */
using System.Numerics;
using App.Art;
using App.Catalog;
using App.Texts;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;
using GameComponents.GameView.Status;
using Packs.Localization;
using Packs.SavedFloatObjectView;
using Packs.SavedIntObjectView;
using Packs.UiKitPack;
using CameraInstance = GameComponents.CameraInstance.CameraInstance;
using CameraInstanceObject = GameComponents.CameraInstance.CameraInstanceObject;
using StarView = GameComponents.GameView.StarView.StarView;
using ViewportInstance = GameComponents.ViewportInstance.ViewportInstance;
using ViewportInstanceObject = GameComponents.ViewportInstance.ViewportInstanceObject;

namespace App.Scenes.Level.Hud;

/// <summary>
/// Composes the level's status keeping and its HUD: the score, the progress bar with its stars, the
/// goal with its rescued count, the floating scores, the flight of rescued targets to the goal icon
/// and the level banner.
/// </summary>
public sealed class LevelHud
{
    /// <summary>
    /// Shared empty list of thresholds, handed to the progress bar when there is no level, so that
    /// SetStarsPercent gets an empty array rather than null.
    /// </summary>
    private static readonly float[] NoStars = [];

    /// <summary>
    /// Only stores parts that Build has already wired. The chain must arrive with its
    /// scoreBonusProcess set, which BuildChain does, because ScoreBonus is read from it here.
    /// </summary>
    private LevelHud(Canvas canvas, GameStatusHelper status, ProgressView progress, IntroLevel intro, TargetFlightView targetFlight, HudTopBar topBar, BonusTotalView bonus, ChainView chain)
    {
        Canvas = canvas;
        Bonus = bonus;
        Chain = chain;
        ScoreBonus = chain.scoreBonusProcess!;
        Status = status;
        Progress = progress;
        Intro = intro;
        TargetFlight = targetFlight;
        ScoreText = topBar.Score;
        LevelText = topBar.Level;
        GoalText = topBar.Goal;
        GoalIcon = topBar.GoalIcon;
    }

    /// <summary>The HUD's canvas; its top bar reaches <see cref="HudSettings.TopBarBottom"/> down from the window's top.</summary>
    public Canvas Canvas { get; }

    /// <summary>
    /// Holds the same saved-value objects that the labels, bar and goal icon are bound to, so
    /// writing a value through it also changes what the HUD shows.
    /// </summary>
    public GameStatusHelper Status { get; }

    /// <summary>
    /// Its percent comes from the saved CurrentPercent, and its star count is written back to
    /// CurrentStar.
    /// </summary>
    public ProgressView Progress { get; }

    /// <summary>
    /// Lives on the banner object, which starts inactive and stays hidden when the HUD itself is
    /// activated.
    /// </summary>
    public IntroLevel Intro { get; }

    /// <summary>
    /// Uses the same rescued and flying counters as Status, so both must keep pointing at the same
    /// saved objects.
    /// </summary>
    public TargetFlightView TargetFlight { get; }

    /// <summary>The running total of the end-of-level bonus.</summary>
    public BonusTotalView Bonus { get; }

    /// <summary>The chain's bonus under the score and its cue below the top bar.</summary>
    public ChainView Chain { get; }

    /// <summary>The bonus every destroyed ball is worth on top of its own points.</summary>
    public ScoreBonusProcess ScoreBonus { get; }

    /// <summary>
    /// Follows the saved CurrentScore; to change the number, write the saved value rather than the
    /// label, or the next score change replaces it.
    /// </summary>
    public KitLabel ScoreText { get; }

    /// <summary>The number of the level being played.</summary>
    public KitLabel LevelText { get; }

    /// <summary>"rescued / required".</summary>
    public KitLabel GoalText { get; }

    /// <summary>
    /// LevelIconView picks its sprite, and the goal anchor follows its place on screen, so moving
    /// this image also moves where the flying targets land.
    /// </summary>
    public UiImage GoalIcon { get; }

    /// <summary>
    /// The number of the level on the board: set as a level is asked for or laid out behind its start
    /// popup, so that a current level moved elsewhere (the developers' pass) leaves the bar alone.
    /// </summary>
    public void ShowLevel(int levelIndex) => LevelText.Show(TextKeys.HudLevel, levelIndex + 1);

    /// <summary>Behind a level's start popup, the bar reads as that level will begin: its number, no score, none of its <paramref name="targets"/> rescued.</summary>
    public void ShowBeforeStart(int levelIndex, int targets)
    {
        // Takes the zero-based index, so index 0 shows as level 1. The resets below go to the
        // saved values rather than to the labels, and a value that is not assigned is skipped.
        ShowLevel(levelIndex);
        Bonus.Hide();
        Status.currentScore?.Value = 0;
        Status.currentPercent?.Value = 0f;
        Status.currentRecuse?.Value = 0;
        // Also decides the goal's look: above zero the counter reads "0 / targets" beside the
        // level's icon, while zero gives the clear-the-board words and icon.
        Status.targetRecuse?.Value = targets;
    }

    /// <summary>Resets the status, the flights and the bar's stars for a new level; bound to the level controller's level-generated event.</summary>
    public void OnLevelGenerated(BallLevel? level)
    {
        // A bonus total still on show from the previous level is put away before the counters are
        // reset. A null level is passed on to the status and the flights, and the bar then gets an
        // empty list of stars.
        Bonus.Hide();
        Status.TriggerWhenLevelGenerated(level);
        TargetFlight.TriggerWhenLevelGenerated(level);
        Progress.SetStarsPercent(level?.StarsPercent ?? NoStars);
    }

    /// <summary>Counts the launcher's end-of-level pop on the bonus total.</summary>
    public void FollowLauncher(CanonView launcher)
    {
        // Adds listeners and has no counterpart that removes them, so call it once for a launcher.
        ArgumentNullException.ThrowIfNull(launcher);
        launcher.onBeforePopAllBall.AddListener(Bonus.Begin);
        launcher.onDonePopAllBall.AddListener(Bonus.End);
    }

    /// <summary>
    /// Creates the whole HUD in dependency order: the top bar and banner first, because the status
    /// needs the progress bar and the flights need the goal icon, then the status, the flights, the
    /// bonus and the chain. The camera given here is the one used to place the goal point in the
    /// world.
    /// </summary>
    public static LevelHud Build(SceneBuildContext scene, GameCatalog catalog, GameVariables variables, BallStoreView board, BallDestroyEffect destroyEffect, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(variables);
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(destroyEffect);
        ArgumentNullException.ThrowIfNull(camera);
        // One picture serves both as the goal icon's fallback and as the sprite of the flying
        // targets, so what flies matches what it lands on.
        var targetPicture = catalog.Art.GetBall(catalog.Balls.Target);

        var hud = scene.CreateObject("HUD");
        // Stays inactive until the wiring is done. LevelIconView, for one, subscribes in OnEnable
        // to whatever its fields hold at that moment; enabled earlier, it would find them null and
        // miss later changes.
        hud.SetActive(false);
        var canvas = catalog.Kit.Canvas(hud, HudSettings.CanvasSortOrder);
        var topBar = BuildTopBar(hud, catalog, variables, targetPicture);
        var banner = BuildBanner(hud, catalog, variables);

        var statusObject = scene.CreateObject("Level Status");
        // Kept inactive for the same reason as the HUD: its components get their references in the
        // lines that follow.
        statusObject.SetActive(false);
        var status = statusObject.AddComponent<GameStatusHelper>();
        status.ballStoreView = board;
        status.specialBallTypeDefine = catalog.Balls.Special;
        status.targetRecuse = variables.TargetRecuse;
        status.targetBallFlying = variables.TargetBallFlying;
        status.currentRecuse = variables.CurrentRecuse;
        status.currentScore = variables.CurrentScore;
        status.currentPercent = variables.CurrentPercent;
        status.progressView = topBar.Progress;
        var scoreBonus = statusObject.AddComponent<ScoreBonusProcess>();
        // The same ScoreBonusProcess goes to the status and, further down, to the chain view, so
        // the bonus shown is the one the status works with.
        status.scoreBonusProcess = scoreBonus;
        status.scoreEffectView = BuildFloatingScores(statusObject, catalog.Texts);
        status.ballDestroyEffect = destroyEffect;
        destroyEffect.onBallDestroyed.AddListener(status.TriggerWhenBallDestroy);
        // The banner was built before the status existed, so its goal text receives the status
        // here, while the HUD is still inactive.
        banner.Goal.status = status;

        var flight = BuildTargetFlight(statusObject, camera, topBar.GoalIcon, targetPicture, variables, status);
        destroyEffect.onBallDestroyed.AddListener(flight.TriggerWhenBallDestroy);

        // Closes the loop around the bar: a change of CurrentPercent moves the fill through
        // SetPercent, and when that changes the number of stars reached, the new count is stored
        // in CurrentStar.
        var percent = topBar.Progress.SceneObject.AddComponent<SavedFloatObjectView>();
        percent.targets.Add(variables.CurrentPercent);
        percent.updateCallBackFirstFloat.AddListener(topBar.Progress.SetPercent);
        topBar.Progress.onStarCountChanged.AddListener(stars => variables.CurrentStar.Value = stars);

        var bonus = BuildBonusTotal(hud, catalog, variables, status.scoreEffectView);
        var chain = BuildChain(hud, topBar, catalog, scoreBonus);
        // Activate only after the last reference is set; a part added below this point would be
        // enabled before its fields are filled.
        statusObject.SetActive(true);
        hud.SetActive(true);
        return new LevelHud(canvas, status, topBar.Progress, banner.Intro, flight, topBar, bonus, chain);
    }

    /// <summary>
    /// Lays out the score on the left, the level number and bar in the middle and the goal on the
    /// right. Positions are offsets within the panel, apart from the panel itself, which hangs from
    /// the top centre of the canvas.
    /// </summary>
    private static HudTopBar BuildTopBar(SceneObject hud, GameCatalog catalog, GameVariables variables, Sprite? targetPicture)
    {
        var (kit, art, texts) = (catalog.Kit, catalog.HudArt, catalog.Texts);
        var bar = kit.Panel(hud, "Top Bar", new Vector2(0f, -HudSettings.TopBarMargin), new Vector2(HudSettings.TopBarWidth, HudSettings.TopBarHeight), new Vector2(0.5f, 1f), art.TopBar);
        // With the pivot on the top edge, the offset of -14 places that edge and not the centre,
        // so the bar spans 14 to 234 units from the top, which is what TopBarBottom promises.
        bar.Pivot = new Vector2(0.5f, 1f);
        var panel = bar.SceneObject;

        kit.Label(kit.Rect(panel, "Score Label", new Vector2(HudSettings.ScoreCentreX, 44f), new Vector2(240f, 50f)), TextKeys.HudScore, HudSettings.LabelFontSize, HudSettings.LabelColor);
        var score = kit.Value(kit.Rect(panel, "Score", new Vector2(HudSettings.ScoreCentreX, -18f), new Vector2(260f, 80f)), "0", HudSettings.ScoreFontSize, HudSettings.ValueColor);
        // The "0" above is only the first text; from then on this view passes the saved score to
        // the label as a string.
        var scoreView = score.SceneObject.AddComponent<SavedIntObjectView>();
        scoreView.targets.Add(variables.CurrentScore);
        scoreView.updateFirstStringCallBack.AddListener(score.ShowValue);

        var level = kit.Label(kit.Rect(panel, "Level", new Vector2(HudSettings.BarCentreX, 44f), new Vector2(360f, 50f)), HudSettings.LabelFontSize, HudSettings.LabelColor);
        // Set once and not bound to CurrentLevelIndex; later changes come through ShowLevel.
        level.Show(TextKeys.HudLevel, variables.CurrentLevelIndex.Value + 1);

        var progress = BuildProgressBar(panel, kit, art);
        var (goalIcon, goal) = BuildGoal(panel, catalog, variables, targetPicture);
        return new HudTopBar(score, level, progress, goalIcon, goal);
    }

    /// <summary>
    /// Stacks the trough, the fill and the stars in that order, so that the stars are created last,
    /// over the fill.
    /// </summary>
    private static ProgressView BuildProgressBar(SceneObject panel, UiKit kit, HudArt art)
    {
        var barSize = new Vector2(HudSettings.BarWidth, HudSettings.BarHeight);
        var bar = kit.Rect(panel, "Score Bar", new Vector2(HudSettings.BarCentreX, HudSettings.BarCentreY), barSize).SceneObject;
        // The padding counts on both sides: 400 by 34 becomes a trough of 420 by 54, leaving a rim
        // of 10 around the fill.
        kit.Image(kit.Rect(bar, "Trough", Vector2.Zero, barSize + new Vector2(2f * HudSettings.TroughPadding)), art.Trough);
        var fill = kit.Image(kit.Rect(bar, "Fill", Vector2.Zero, barSize), art.BarFill);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var progress = bar.AddComponent<ProgressView>();
        progress.fillImage = fill;
        // Expressed as a fraction of the bar's width, like the thresholds: 92 × 0.9 / 400 = 0.207,
        // so neighbouring stars stay about a fifth of the bar apart.
        progress.minStarGap = HudSettings.StarSize * HudSettings.StarGapInStars / HudSettings.BarWidth;
        var stars = kit.Cover(bar, "Stars").SceneObject;
        progress.starsTransform = [.. Enumerable.Range(0, 3).Select(i => BuildStar(stars, kit, art, i))];
        return progress;
    }

    /// <summary>A star anchored at the bar's left edge; the level's thresholds move it along the bar.</summary>
    private static StarView BuildStar(SceneObject stars, UiKit kit, HudArt art, int index)
    {
        // Starting places are the quarters of the bar, 100, 200 and 300 units from its left edge
        // for a width of 400, and they hold until a level's thresholds are set.
        var rect = kit.Rect(stars, "Star " + (index + 1), new Vector2(HudSettings.BarWidth * (index + 1) / 4f, 0f), new Vector2(HudSettings.StarSize), new Vector2(0f, 0.5f));
        var star = rect.SceneObject.AddComponent<StarView>();
        var off = kit.Cover(rect.SceneObject, "Off");
        kit.Image(off, art.StarOff);
        var on = kit.Cover(rect.SceneObject, "On");
        kit.Image(on, art.StarOn);
        star.offView = off.SceneObject;
        star.onView = on.SceneObject;
        // Called after both views are assigned, so the star has its two pictures to switch between
        // and starts unlit.
        star.SetStatus(false);
        return star;
    }

    /// <summary>
    /// Builds the medallion with its icon and the counter beside it. The medallion is centred at
    /// 360 - 74 = 286 and ends at 350; the counter is centred at 430 and covers 355 to 505, inside
    /// the bar's half width of 520. Changing one offset or size means checking these edges again.
    /// </summary>
    private static (UiImage Icon, KitLabel Counter) BuildGoal(SceneObject panel, GameCatalog catalog, GameVariables variables, Sprite? targetPicture)
    {
        var (kit, art, texts) = (catalog.Kit, catalog.HudArt, catalog.Texts);
        var medallion = kit.Rect(panel, "Goal", new Vector2(HudSettings.GoalCentreX - 74f, -4f), new Vector2(HudSettings.GoalIconSize));
        kit.Image(medallion, art.Medallion);
        // The inset is taken from the full size, so the picture is 128 - 22 = 106 units wide, with
        // 11 units of medallion showing on either side.
        var iconRect = kit.Rect(medallion.SceneObject, "Goal Icon", Vector2.Zero, new Vector2(HudSettings.GoalIconSize - HudSettings.GoalPictureInset));
        var icon = kit.Image(iconRect, targetPicture);
        icon.PreserveAspect = true;
        // Chooses between the level's own icon, the fallback and the clear-the-board picture, and
        // looks again when TargetRecuse changes.
        var iconView = iconRect.SceneObject.AddComponent<LevelIconView>();
        iconView.levelConfig = catalog.BallLevelConfig;
        iconView.image = icon;
        iconView.fallback = targetPicture;
        iconView.targetRecuse = variables.TargetRecuse;
        iconView.clearBoard = art.ClearBoard;

        var counter = kit.Label(kit.Rect(panel, "Rescued", new Vector2(HudSettings.GoalCentreX + HudSettings.GoalTextOffset, -4f), new Vector2(HudSettings.GoalTextWidth, 80f)), TextKeys.HudGoalClear, HudSettings.GoalFontSize, HudSettings.ValueColor);
        var counterView = counter.SceneObject.AddComponent<SavedIntObjectView>();
        // The order matters: the callback below reads values by position, rescued first and
        // required second.
        counterView.targets.Add(variables.CurrentRecuse);
        counterView.targets.Add(variables.TargetRecuse);
        counterView.updateIntCallBack.AddListener(values =>
        {
            // With 2 rescued of 5 the values are 2 and 5 and the counter shows both; with a
            // required count of 0 there is nothing to count and the clear-the-board words appear.
            if (values[1] > 0)
            {
                counter.Show(TextKeys.HudGoalCount, values[0], values[1]);
            }
            else
            {
                counter.Show(TextKeys.HudGoalClear);
            }
        });
        return (icon, counter);
    }

    /// <summary>
    /// Builds the banner hidden, with a title that follows the level index and a goal line that
    /// IntroLevel sets. The goal text leaves here without its status, which Build adds.
    /// </summary>
    private static HudBanner BuildBanner(SceneObject hud, GameCatalog catalog, GameVariables variables)
    {
        var (kit, art, texts) = (catalog.Kit, catalog.HudArt, catalog.Texts);
        var rect = kit.Panel(hud, "Level Banner", new Vector2(0f, HudSettings.BannerY), new Vector2(HudSettings.BannerWidth, HudSettings.BannerHeight), picture: art.Banner);
        var banner = rect.SceneObject;

        var title = kit.Label(kit.Rect(banner, "Title", new Vector2(0f, 46f), new Vector2(HudSettings.BannerWidth, 120f)), HudSettings.BannerTitleFontSize, HudSettings.BannerTitleColor);
        var titleView = title.SceneObject.AddComponent<SavedIntObjectView>();
        // Turns the zero-based level index into the number players see, so index 0 gives 1.
        titleView.delta = 1;
        titleView.targets.Add(variables.CurrentLevelIndex);
        titleView.updateFirstStringCallBack.AddListener(number => title.Show(TextKeys.BannerTitle, number));

        var goalText = kit.Label(kit.Rect(banner, "Goal Text", HudSettings.BannerGoalOffset, new Vector2(HudSettings.BannerWidth, 90f)), HudSettings.BannerGoalFontSize, HudSettings.ValueColor);
        var goal = goalText.SceneObject.AddComponent<BannerGoalText>();
        goal.text = goalText;

        var intro = banner.AddComponent<IntroLevel>();
        // Hands the intro's text event to the goal line, which words the goal itself instead of
        // showing a bare number.
        intro.actionSetText.AddListener(goal.ShowTargetCount);
        banner.AddComponent<IntroLevelAnimation>().introLevel = intro;
        var pop = banner.AddComponent<PopIn>();
        pop.duration = HudSettings.BannerPopTime;
        pop.fromScale = HudSettings.BannerPopFrom;
        // Hidden on its own account, so that activating the HUD at the end of Build does not bring
        // the banner up.
        banner.SetActive(false);
        return new HudBanner(intro, goal);
    }

    /// <summary>
    /// Builds the total below the middle of the screen. It needs the floating scores' view as well
    /// as the saved score, so it runs after the status is built.
    /// </summary>
    private static BonusTotalView BuildBonusTotal(SceneObject hud, GameCatalog catalog, GameVariables variables, ScoreEffectView floatingScores)
    {
        var kit = catalog.Kit;
        var rect = kit.Rect(hud, "Bonus Total", new Vector2(0f, HudSettings.BonusTotalY), new Vector2(HudSettings.BannerWidth, HudSettings.BonusTotalFontSize * 1.4f));
        var label = kit.Label(rect, HudSettings.BonusTotalFontSize, HudSettings.BannerTitleColor);
        rect.SceneObject.SetActive(false);
        // Sits on the HUD object and not on the label, which is switched off while there is no
        // total to show; on the label's object the view would be switched off with it.
        var bonus = hud.AddComponent<BonusTotalView>();
        bonus.text = label;
        bonus.currentScore = variables.CurrentScore;
        bonus.scoreEffectView = floatingScores;
        bonus.holdTime = HudSettings.BonusTotalHoldTime;
        return bonus;
    }

    /// <summary>
    /// Adds two labels in different places, the bonus inside the top bar and the cue on the canvas
    /// below it, and one view that drives both.
    /// </summary>
    private static ChainView BuildChain(SceneObject hud, HudTopBar topBar, GameCatalog catalog, ScoreBonusProcess bonus)
    {
        var kit = catalog.Kit;
        // Reaches the panel as the score label's parent, which holds only while the score sits
        // directly under it; wrapping the score in another object would move the chain bonus too.
        var panel = topBar.Score.SceneObject.Transform.Parent!.SceneObject;
        var bonusRect = kit.Rect(panel, "Chain Bonus", new Vector2(HudSettings.ScoreCentreX, HudSettings.ChainBonusY), new Vector2(260f, HudSettings.ChainBonusFontSize * 1.4f));
        var bonusText = kit.Label(bonusRect, HudSettings.ChainBonusFontSize, HudSettings.BannerTitleColor);
        bonusRect.SceneObject.SetActive(false);

        // Measured down from the top of the canvas: 14 + 220 + 70 = 304, so the cue is placed at
        // -304 and moves with the bar if its height or margin changes.
        var cueY = -(HudSettings.TopBarMargin + HudSettings.TopBarHeight + HudSettings.ChainCueBelowBar);
        var cueRect = kit.Rect(hud, "Chain Cue", new Vector2(0f, cueY), new Vector2(HudSettings.BannerWidth, HudSettings.ChainCueFontSize * 1.4f), new Vector2(0.5f, 1f));
        var cueText = kit.Label(cueRect, HudSettings.ChainCueFontSize, HudSettings.BannerTitleColor);
        var pop = cueRect.SceneObject.AddComponent<PopIn>();
        pop.duration = HudSettings.ChainCuePopTime;
        pop.fromScale = HudSettings.ChainCuePopFrom;
        cueRect.SceneObject.SetActive(false);

        // Placed on the HUD object because both labels start inactive and the view has to stay
        // enabled to show them.
        var chain = hud.AddComponent<ChainView>();
        chain.bonusText = bonusText;
        chain.cueText = cueText;
        chain.scoreBonusProcess = bonus;
        chain.cueTime = HudSettings.ChainCueTime;
        return chain;
    }

    /// <summary>
    /// Creates the view and the template for its scores. In a score the number goes from EffectView
    /// to LocalizedText, which words it, and from there to WorldText, which draws it.
    /// </summary>
    private static ScoreEffectView BuildFloatingScores(SceneObject statusObject, TextTable texts)
    {
        var view = statusObject.CreateChild("Floating Scores").AddComponent<ScoreEffectView>();
        view.maxShowCount = HudSettings.MaxFloatingScores;
        view.template = SceneObject.CreateTemplate(statusObject.Host, "Floating Score", o =>
        {
            var effect = o.AddComponent<EffectView>();
            var text = o.AddComponent<WorldText>();
            text.FontSize = HudSettings.FloatingScoreFontSize;
            text.Alignment = TextAlignment.Center;
            text.OutlineWidth = HudSettings.FloatingScoreOutline;
            text.SortingOrder = HudSettings.FloatingScoreSortingOrder;
            // Keeps the full-strength colours for the fade below to start from.
            var colour = HudSettings.FloatingScoreColor;
            var outline = HudSettings.FloatingScoreOutlineColor;
            text.Color = colour;
            text.OutlineColor = outline;
            var localized = o.AddComponent<LocalizedText>();
            localized.texts = texts;
            localized.actionSetText.AddListener(shown => text.Text = shown);
            effect.actionSetText.AddListener(score => localized.Show(TextKeys.HudFloatingScore, score));
            effect.actionSetAlpha.AddListener(alpha =>
            {
                // Scales the kept colour and not the current one, so alphas do not pile up: 0.5
                // followed by 0.5 still gives half strength, not a quarter. The outline fades in
                // step with the text.
                text.Color = colour.WithAlpha(colour.A * alpha);
                text.OutlineColor = outline.WithAlpha(outline.A * alpha);
            });
        }).GetComponent<EffectView>();
        return view;
    }

    /// <summary>
    /// Connects an icon on the canvas to objects flying in the world. The anchor holds a world
    /// point over the icon, ViewportInstance links that point to goalPoint, and the flying targets
    /// aim at goalPoint, so they need no reference to the HUD.
    /// </summary>
    private static TargetFlightView BuildTargetFlight(SceneObject statusObject, Camera camera, UiImage goalIcon, Sprite? targetPicture, GameVariables variables, GameStatusHelper status)
    {
        var anchor = statusObject.Scene!.CreateObject("Goal Anchor").AddComponent<ScreenAnchor>();
        anchor.worldCamera = camera;
        // Aims at the icon's own rectangle, so the point follows the icon wherever the layout puts
        // it.
        anchor.target = goalIcon.GetComponent<UiRect>();

        // A handle for the camera: CameraInstance ties it to the real one, and the flights are
        // given only the handle. Hiding or showing through it switches the camera's Enabled flag.
        var viewCamera = new CameraInstanceObject("View Camera");
        var cameraInstance = camera.SceneObject.AddComponent<CameraInstance>();
        cameraInstance.target = camera;
        cameraInstance.targetObject = viewCamera;
        cameraInstance.actionHideCamera.AddListener(() => camera.Enabled = false);
        cameraInstance.actionShowCamera.AddListener(() => camera.Enabled = true);

        var goalPoint = new ViewportInstanceObject("Goal Point");
        var viewport = anchor.SceneObject.AddComponent<ViewportInstance>();
        viewport.target = anchor.Transform;
        viewport.targetCamera = camera;
        viewport.instanceObject = goalPoint;

        var flight = statusObject.CreateChild("Target Flights").AddComponent<TargetFlightView>();
        // The counters and the status are the same objects Build gave to GameStatusHelper, so
        // flights and status work on one set of counts.
        flight.targetBallFlying = variables.TargetBallFlying;
        flight.currentRecuse = variables.CurrentRecuse;
        flight.gameStatusHelper = status;
        // Goal point and camera handle are set on the template, which ties the flights made from
        // it to the same two shared objects.
        flight.template = SceneObject.CreateTemplate(statusObject.Host, "Flying Target", o =>
        {
            var picture = o.AddComponent<TargetFlightPicture>();
            picture.flight = o.AddComponent<BezierFlyEffect>();
            // Lets the picture's Land run from the flight's own callback, so the landing is tied
            // to the flight and not to a separate timer.
            picture.flight.callBack.AddListener(picture.Land);
            picture.flight.targetPosition = goalPoint;
            picture.flight.viewCamera = viewCamera;
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = targetPicture;
            renderer.SortingOrder = HudSettings.TargetFlightSortingOrder;
        }).GetComponent<TargetFlightPicture>();
        return flight;
    }
}
