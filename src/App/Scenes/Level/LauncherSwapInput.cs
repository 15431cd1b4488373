using System.Numerics;
using Engine;
using GameComponents.GameView.Canon;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>Swaps the launcher's balls on the X key or the gamepad's X, or on a click that starts and ends on the launcher.</summary>
public sealed class LauncherSwapInput : Component
{
    public CanonView? canonView;

    private bool _pressedOnLauncher;

    protected override void Update()
    {
        if (canonView is null || Host.MainCamera is not { } camera)
        {
            return;
        }

        var input = Host.Input;
        // An open window keeps the keys for its buttons.
        if ((input.WasKeyPressed(Key.X) || input.WasButtonPressed(GamepadButton.X)) && Host.Services.Get<KitFocusOrder>().Top is null)
        {
            canonView.Swap();
        }

        if (input.PointerPressed)
        {
            // A press on an interface element (a popup, an ad's Close) is that element's, not the launcher's.
            _pressedOnLauncher = IsOnLauncher(camera, input.PointerPressPosition) && Host.Ui.HitTest(input.PointerPressPosition) is null;
        }

        if (input.PointerReleased)
        {
            if (_pressedOnLauncher && IsOnLauncher(camera, input.PointerPosition))
            {
                canonView.Swap();
            }

            _pressedOnLauncher = false;
        }
    }

    private bool IsOnLauncher(Camera camera, Vector2 pointer)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(pointer, 0f));
        var centre = Transform.Position;
        return Vector2.Distance(new Vector2(world.X, world.Y), new Vector2(centre.X, centre.Y)) <= LevelSettings.SwapTouchRadius;
    }
}
