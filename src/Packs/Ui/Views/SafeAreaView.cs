/*
 * Anchors the object's UiRect to the safe area, as fractions of the screen size. Fit runs on
 * enable, and LateUpdate runs it again when the screen size differs from the one last fitted.
 */
using System.Numerics;
using Engine;

namespace Packs.Views;

/// <summary>Fits its interface rectangle to the screen's safe area (the whole window on the desktop).</summary>
public class SafeAreaView : Component
{
    private Vector2 _fittedFor;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate()
    {
        var screen = new Vector2(Host.Application.ScreenWidth, Host.Application.ScreenHeight);
        if (screen != _fittedFor)
        {
            Fit();
        }
    }

    private void Fit()
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        // At least 1 on each axis, so a zero-sized window does not divide by zero below.
        var screen = new Vector2(Math.Max(1, Host.Application.ScreenWidth), Math.Max(1, Host.Application.ScreenHeight));
        var safe = Host.Application.SafeArea;
        rect.AnchorMin = new Vector2(safe.X, safe.Y) / screen;
        rect.AnchorMax = new Vector2(safe.X + safe.Width, safe.Y + safe.Height) / screen;
        // Keeps the raw size, since LateUpdate compares raw sizes; a clamped copy of a zero size
        // would never match.
        _fittedFor = new Vector2(Host.Application.ScreenWidth, Host.Application.ScreenHeight);
    }
}
