using App.Autoplay;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.RayCast;
using GameComponents.Levels;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>
/// H (or the gamepad's Y) turns the aim to the shot the bot would take, so its path and landing
/// show until the player shoots or aims elsewhere; a few times per level.
/// </summary>
public sealed class ShotHint : Component
{
    public GameView? controller;
    public CanonView? canonView;
    public RayCastView? rayCastView;
    public BallStoreView? ballStoreView;

    /// <summary>Raised once per hint taken, with the hints left after it.</summary>
    public SceneEvent<int> onHintUsed = new();

    private readonly ShotPlanner _planner = new();
    private BallLevel? _level;

    public int HintsLeft { get; private set; } = LevelSettings.HintsPerLevel;

    protected override void Update()
    {
        if (controller is null || canonView is null || rayCastView is null || ballStoreView is null)
        {
            return;
        }

        if (!ReferenceEquals(_level, ballStoreView.BallLevel))
        {
            _level = ballStoreView.BallLevel;
            HintsLeft = LevelSettings.HintsPerLevel;
        }

        var input = Host.Input;
        var asked = input.WasKeyPressed(Key.H) || input.WasButtonPressed(GamepadButton.Y);
        if (!asked || HintsLeft == 0 || !controller.UserControlling || Host.Services.Get<KitFocusOrder>().Top is not null
            || canonView.GetColorWillBePop() is not { } ball)
        {
            return;
        }

        var shoot = canonView.CanonShootPoint;
        if (_planner.Plan(rayCastView, ballStoreView, new System.Numerics.Vector2(shoot.X, shoot.Y), ball) is not { } direction)
        {
            return;
        }

        var degrees = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        controller.TurnAim(degrees - controller.KeyAimAngle);
        HintsLeft--;
        onHintUsed.Invoke(HintsLeft);
    }
}
