/*
 * Builds the launcher's objects and wires them to the board, the drop and destroy effects and the
 * shared ball count. Build creates the root inactive, hangs the wheel, glow, counter and swap
 * input under it, fills in their fields and activates it as the last step. BuildBonusFlight puts
 * the bonus balls on an object of their own, which the canon holds by reference. After that the
 * parts talk only through the events and fields set here.
 */
using System.Numerics;
using App.Catalog;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;
using Packs.SavedIntObjectView;

namespace App.Scenes.Level;

/// <summary>The launcher at the bottom of the field: its ring, the ready glow, the ball counter and the swap input.</summary>
public static class LevelLauncher
{
    public const float CounterFontSize = 0.62f;
    public const float CounterBelowCentre = 1.55f;

    /// <summary>The end-of-level bonus balls burst between these heights above the shoot point, clear of the launcher and the top bar.</summary>
    public const float BonusLowest = 3.5f;
    public const float BonusHighest = 9.5f;
    public const float BonusLaunchInterval = 0.14f;
    public const float BonusFlightTime = 0.45f;
    public const float BonusLongestLaunchTime = 2.5f;

    public static CanonView Build(SceneBuildContext scene, GameCatalog catalog, GameVariables variables, BallStoreView board, BallDropEffect drop, BallDestroyEffect destroy)
    {
        var launcher = scene.CreateObject("Launcher");
        // Kept inactive until every field below is assigned, so that no component starts work with
        // half its references empty.
        launcher.SetActive(false);
        launcher.Transform.Position = new Vector3(0f, LevelSettings.CanonY, 0f);
        var wheel = scene.CreateObject("Wheel", launcher.Transform).AddComponent<SpriteRenderer>();
        wheel.Sprite = catalog.LauncherArt.Base;
        // Two orders below the balls, with the glow one below them: the glow covers the wheel and
        // a ball covers both.
        wheel.SortingOrder = BallTemplateSettings.BallSortingOrder - 2;

        var glowObject = scene.CreateObject("Ready Glow", launcher.Transform);
        // The glow's height and the canon's radius come from the same setting, which keeps the
        // glow on the ring when the radius changes.
        glowObject.Transform.LocalPosition = new Vector3(0f, LevelSettings.CanonRadius, 0f);
        var glow = glowObject.AddComponent<SpriteRenderer>();
        glow.Sprite = catalog.LauncherArt.Glow;
        glow.SortingOrder = BallTemplateSettings.BallSortingOrder - 1;
        var highlight = glowObject.AddComponent<NextBallCircleView>();
        highlight.material = glow;

        var canon = launcher.AddComponent<CanonView>();
        canon.ballStoreTransform = launcher.Transform;
        canon.ballStoreView = board;
        canon.ballTemplateStore = catalog.BallTemplateStore;
        canon.specialBallTypeDefine = catalog.Balls.Special;
        canon.radius = LevelSettings.CanonRadius;
        canon.previewBallMoveSpeed = LevelSettings.RingTurnSpeed;
        canon.currentBallCount = variables.CurrentBallCount;
        canon.ballDropEffect = drop;
        canon.nextBallCircleView = highlight;
        canon.bonusBallFlight = BuildBonusFlight(scene, catalog, drop, destroy);

        var counterObject = scene.CreateObject("Ball Counter", launcher.Transform);
        // The constant is a positive distance and is negated here, so a larger value moves the
        // counter further down.
        counterObject.Transform.LocalPosition = new Vector3(0f, -CounterBelowCentre, 0f);
        var counterText = counterObject.AddComponent<WorldText>();
        counterText.FontSize = CounterFontSize;
        counterText.OutlineColor = new Color(0.05f, 0.1f, 0.2f, 0.9f);
        counterText.OutlineWidth = 0.12f;
        counterText.SortingOrder = LevelSettings.CanonSortingOrder + 1;
        var counter = counterObject.AddComponent<CanonTextView>();
        counter.ballStoreView = board;
        counter.actionSetString.AddListener(text => counterText.Text = text);
        counter.actionSetColor.AddListener(colour => counterText.Color = colour);
        // The count reaches the screen in steps: this view watches the variable and calls SetBall,
        // and the counter then raises the text and colour events that write to the world text.
        var countView = counterObject.AddComponent<SavedIntObjectView>();
        countView.targets.Add(variables.CurrentBallCount);
        countView.updateFirstIntCallBack.AddListener(counter.SetBall);

        var swap = launcher.AddComponent<LauncherSwapInput>();
        swap.canonView = canon;
        launcher.SetActive(true);
        return canon;
    }

    private static BonusBallFlightView BuildBonusFlight(SceneBuildContext scene, GameCatalog catalog, BallDropEffect drop, BallDestroyEffect destroy)
    {
        var flight = scene.CreateObject("Bonus Flights").AddComponent<BonusBallFlightView>();
        var radius = catalog.Balls.BallConfig.BallRadius;
        flight.ballTemplateStore = catalog.BallTemplateStore;
        flight.ballDestroyEffect = destroy;
        flight.ballDropEffect = drop;
        flight.launchInterval = BonusLaunchInterval;
        flight.flightTime = BonusFlightTime;
        flight.longestLaunchTime = BonusLongestLaunchTime;
        // Half the field less one ball diameter, so that a ball stays clear of the side edges.
        // With a field 10 wide and a radius of 0.5 this gives 5 - 1 = 4 to either side.
        flight.halfWidth = (PlayField.Width(radius) / 2f) - (2f * radius);
        flight.lowest = BonusLowest;
        flight.highest = BonusHighest;
        return flight;
    }
}
