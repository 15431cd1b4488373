using Engine;

namespace App.Scenes.Versus;

/// <summary>
/// Two boards side by side want a landscape window: a portrait one is turned to the versus size while
/// the scene is open and given its own size back when the scene closes. A fullscreen window, or no
/// window at all, stays as it is.
/// </summary>
public sealed class VersusWindowShape : Component
{
    public int width = VersusSettings.WindowWidth;
    public int height = VersusSettings.WindowHeight;

    private (int Width, int Height)? _before;

    protected override void Start()
    {
        var screen = Host.Application;
        if (screen.ScreenWidth >= screen.ScreenHeight)
        {
            return;
        }

        var before = (screen.ScreenWidth, screen.ScreenHeight);
        if (screen.TryResizeScreen(width, height))
        {
            _before = before;
        }
    }

    protected override void OnDestroy()
    {
        if (_before is { } before)
        {
            Host.Application.TryResizeScreen(before.Width, before.Height);
        }
    }
}
