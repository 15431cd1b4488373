using App.Scenes.Level;
using Engine;
using GameComponents.Versus;
using Packs.UiKitPack;

namespace App.Scenes.Versus;

/// <summary>
/// A person at this machine: every frame it reads the player's keys and pads; the match asks it for one
/// input per frame it runs, and it turns its aim by what is held at that moment, at the level's speeds,
/// and hands over the shot and swap pressed since it was last asked. An open window keeps the keys.
/// </summary>
public sealed class VersusKeysPlayer : Component, IVersusPlayer
{
    public VersusControls controls = VersusControls.Alone;

    private float _aim;
    private float _turn;
    private bool _fine;
    private VersusButtons _pressed;

    /// <summary>Where the player's aim stands now, ahead of the board by the match's delay.</summary>
    public float AimDegrees => _aim;

    public VersusInput InputFor(long frame, long matchFrame)
    {
        var speed = _fine ? LevelSettings.AimFineTurnSpeed : LevelSettings.AimTurnSpeed;
        _aim = Math.Clamp(_aim + (_turn * speed / VersusRules.FramesPerSecond), -VersusInput.AimLimit / 100f, VersusInput.AimLimit / 100f);
        var input = new VersusInput(VersusInput.ToCentidegrees(_aim), _pressed);
        _pressed = VersusButtons.None;
        return input;
    }

    /// <summary>The next round starts aiming straight up.</summary>
    public void ResetAim() => _aim = 0f;

    protected override void Update()
    {
        var input = Host.Input;
        if (Host.Services.Get<KitFocusOrder>().Top is not null)
        {
            _turn = 0f;
            return;
        }

        var turn = (AnyHeld(input, controls.Right) ? 1f : 0f) - (AnyHeld(input, controls.Left) ? 1f : 0f);
        var shoot = AnyPressed(input, controls.Shoot);
        var swap = AnyPressed(input, controls.Swap);
        foreach (var index in controls.Pads)
        {
            var pad = input.Gamepad(index);
            if (!pad.IsConnected)
            {
                continue;
            }

            turn += (pad.IsButtonHeld(GamepadButton.DPadRight) ? 1f : 0f) - (pad.IsButtonHeld(GamepadButton.DPadLeft) ? 1f : 0f) + AimKeysInput.StickTurn(pad.LeftStick.X);
            shoot |= pad.WasButtonPressed(GamepadButton.A);
            swap |= pad.WasButtonPressed(GamepadButton.X);
        }

        _turn = Math.Clamp(turn, -1f, 1f);
        _fine = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        _pressed |= (shoot ? VersusButtons.Shoot : VersusButtons.None) | (swap ? VersusButtons.Swap : VersusButtons.None);
    }

    private static bool AnyHeld(InputState input, Key[] keys) => Array.Exists(keys, input.IsKeyHeld);

    private static bool AnyPressed(InputState input, Key[] keys) => Array.Exists(keys, input.WasKeyPressed);
}
