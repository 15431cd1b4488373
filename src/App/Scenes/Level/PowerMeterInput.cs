using System.Numerics;
using Engine;
using GameComponents.GameView.Power;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>Spends a full power meter on the E key (P is the settings'), or on a click that starts and ends on the meter.</summary>
public sealed class PowerMeterInput : Component
{
    public ExplodeBallHelper? meter;
    public float touchRadius = 0.8f;

    private bool _pressedOnMeter;

    protected override void Update()
    {
        if (meter is null || Host.MainCamera is not { } camera)
        {
            return;
        }

        var input = Host.Input;
        // An open window keeps the keys for its buttons.
        if (input.WasKeyPressed(Key.E) && Host.Services.Get<KitFocusOrder>().Top is null)
        {
            TryUse();
        }

        if (input.PointerPressed)
        {
            _pressedOnMeter = IsOnMeter(camera, input.PointerPressPosition) && Host.Ui.HitTest(input.PointerPressPosition) is null;
        }

        if (input.PointerReleased)
        {
            if (_pressedOnMeter && IsOnMeter(camera, input.PointerPosition))
            {
                TryUse();
            }

            _pressedOnMeter = false;
        }
    }

    private void TryUse()
    {
        if (meter is { IsFull: true })
        {
            meter.Use();
        }
    }

    private bool IsOnMeter(Camera camera, Vector2 pointer)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(pointer, 0f));
        var centre = Transform.Position;
        // Depth is ignored, and a point exactly touchRadius away counts as on the meter.
        return Vector2.Distance(new Vector2(world.X, world.Y), new Vector2(centre.X, centre.Y)) <= touchRadius;
    }
}
