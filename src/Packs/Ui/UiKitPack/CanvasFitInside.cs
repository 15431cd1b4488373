using Engine;

namespace Packs.UiKitPack;

/// <summary>
/// Keeps the whole reference canvas on screen whatever the window's shape: a narrow window scales by
/// its width, a wide one by its height, so nothing on it runs off an edge.
/// </summary>
public sealed class CanvasFitInside : Component
{
    public Canvas? canvas;

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (canvas is null)
        {
            return;
        }

        var screenAspect = (float)Math.Max(1, Host.Application.ScreenWidth) / Math.Max(1, Host.Application.ScreenHeight);
        var referenceAspect = canvas.ReferenceWidth / canvas.ReferenceHeight;
        canvas.MatchWidthOrHeight = screenAspect < referenceAspect ? 0f : 1f;
    }
}
