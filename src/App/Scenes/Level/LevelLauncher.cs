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

    public static CanonView Build(SceneBuildContext scene, GameCatalog catalog, GameVariables variables, BallStoreView board, BallDropEffect drop)
    {
        var launcher = scene.CreateObject("Launcher");
        launcher.SetActive(false);
        launcher.Transform.Position = new Vector3(0f, LevelSettings.CanonY, 0f);
        var wheel = scene.CreateObject("Wheel", launcher.Transform).AddComponent<SpriteRenderer>();
        wheel.Sprite = catalog.LauncherArt.Base;
        wheel.SortingOrder = BallTemplateSettings.BallSortingOrder - 2;

        var glowObject = scene.CreateObject("Ready Glow", launcher.Transform);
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

        var counterObject = scene.CreateObject("Ball Counter", launcher.Transform);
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
        var countView = counterObject.AddComponent<SavedIntObjectView>();
        countView.targets.Add(variables.CurrentBallCount);
        countView.updateFirstIntCallBack.AddListener(counter.SetBall);

        var swap = launcher.AddComponent<LauncherSwapInput>();
        swap.canonView = canon;
        launcher.SetActive(true);
        return canon;
    }
}
