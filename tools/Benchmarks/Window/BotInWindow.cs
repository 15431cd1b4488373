using App.Composition;
using App.Scenes.Level;
using Engine;
using Engine.Raylib;

namespace Benchmarks.Window;

/// <summary>Opens the window and starts the bot on a level in it, for the benchmarks that watch it play.</summary>
internal static class BotInWindow
{
    /// <summary>The level scene with the bot playing, or none (said on <paramref name="output"/>) without a display.</summary>
    public static LevelScene? Play(RaylibBackend window, GameHost host, int levelIndex, TextWriter output)
    {
        if (!window.TryOpen(host.Log))
        {
            output.WriteLine("no display: run this benchmark under a display (xvfb-run -a ...)");
            return null;
        }

        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        scene.Flow.Play(levelIndex);
        return scene;
    }
}
