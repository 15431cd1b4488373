using App.Autoplay;
using App.Texts;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.RayCast;
using GameComponents.Levels;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>
/// H (or the gamepad's Y) turns the aim to the bot's best shot that pops a group, so its path and
/// landing show until the player shoots or aims elsewhere; a few times per level, and each time it
/// says how many are left. When no shot pops the ball in hand it says so and keeps the hint.
/// </summary>
public sealed class ShotHint : Component
{
    public GameView? controller;
    public CanonView? canonView;
    public RayCastView? rayCastView;
    public BallStoreView? ballStoreView;

    /// <summary>Says a key's text to the player, with its values, for a moment.</summary>
    public Action<string, object[]> say = (_, _) => { };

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
        if (!asked || !controller.UserControlling || Host.Services.Get<KitFocusOrder>().Top is not null
            || canonView.GetColorWillBePop() is not { } ball)
        {
            return;
        }

        if (HintsLeft == 0)
        {
            say(TextKeys.HintShotNoneLeft, []);
            return;
        }

        var shoot = canonView.CanonShootPoint;
        if (_planner.Plan(rayCastView, ballStoreView, new System.Numerics.Vector2(shoot.X, shoot.Y), ball, mustPop: true) is not { } direction)
        {
            say(TextKeys.HintShotNoPop, []);
            return;
        }

        var degrees = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        controller.TurnAim(degrees - controller.KeyAimAngle);
        HintsLeft--;
        say(TextKeys.HintShotLeft, [HintsLeft]);
        onHintUsed.Invoke(HintsLeft);
    }
}
