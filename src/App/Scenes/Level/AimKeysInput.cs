using Engine;
using GameComponents.GameView.LevelController;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>
/// Aims with the left and right arrows (or A and D, slower with Shift), the gamepad's D-pad and its
/// left stick, and shoots with Up, Space or the pad's A. An open window keeps the keys for its buttons.
/// </summary>
public sealed class AimKeysInput : Component
{
    public GameView? controller;

    protected override void Update()
    {
        if (controller is null || Host.Services.Get<KitFocusOrder>().Top is not null)
        {
            return;
        }

        var input = Host.Input;
        var turn = KeyTurn(input) + StickTurn(input.LeftStick.X);
        if (turn != 0f)
        {
            var speed = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift) ? LevelSettings.AimFineTurnSpeed : LevelSettings.AimTurnSpeed;
            controller.TurnAim(Math.Clamp(turn, -1f, 1f) * speed * Host.Time.DeltaTime);
        }

        if (input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.Space) || input.WasButtonPressed(GamepadButton.A))
        {
            controller.ShootAimed();
        }
    }

    private static float KeyTurn(InputState input)
    {
        var turn = 0f;
        if (input.IsKeyHeld(Key.Left) || input.IsKeyHeld(Key.A) || input.IsButtonHeld(GamepadButton.DPadLeft))
        {
            turn -= 1f;
        }

        if (input.IsKeyHeld(Key.Right) || input.IsKeyHeld(Key.D) || input.IsButtonHeld(GamepadButton.DPadRight))
        {
            turn += 1f;
        }

        return turn;
    }

    /// <summary>Past the dead zone the stick turns in proportion to how far it is pushed.</summary>
    internal static float StickTurn(float x) =>
        MathF.Abs(x) <= LevelSettings.StickDeadZone ? 0f : (x - (MathF.Sign(x) * LevelSettings.StickDeadZone)) / (1f - LevelSettings.StickDeadZone);
}
