using System.Numerics;
using App.Composition;
using App.Scenes.Editor;
using Engine;
using GameComponents.GameView.BallStore;

namespace App.Tests.Scenes.Editor;

/// <summary>The shipped game on a data folder of its own, opened on the editor as the map's "Make a level" does.</summary>
internal sealed class EditorGame : IDisposable
{
    public const int FrameLimit = 60 * 30;

    public EditorGame(string dataFolder, AutoplaySetup? autoplay = null)
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960), DataFolder = DataFolder.Open(dataFolder) });
        Root = AppRoot.Create(Host);
        Root.Autoplay = autoplay;
    }

    public GameHost Host { get; }

    public AppRoot Root { get; }

    public EditorScene Scene => Root.Editor ?? throw new InvalidOperationException("The editor is not loaded.");

    public void OpenTheEditor()
    {
        Root.OpenEditor();
        Assert.True(Host.RunUntil(() => Root.Editor is { IsLoaded: true } && Root.Fader.Instance is { Fading: false }, FrameLimit), "the editor never opened");
    }

    /// <summary>Presses the mouse on the first cell, drags it over the others and lets go there, as a player paints.</summary>
    public void Drag(params GridPosition[] cells)
    {
        Host.Input.PressPointer(ScreenOf(cells[0]));
        Host.RunFrame(1f / 60f);
        foreach (var cell in cells.Skip(1))
        {
            Host.Input.MovePointer(ScreenOf(cell));
            Host.RunFrame(1f / 60f);
        }

        Host.Input.ReleasePointer(ScreenOf(cells[^1]));
        Host.RunFrames(2);
    }

    public void PressKeys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Input.PressKey(key);
        }

        Host.RunFrame(1f / 60f);
        foreach (var key in keys.Reverse())
        {
            Host.Input.ReleaseKey(key);
        }

        Host.RunFrames(1);
    }

    public Vector2 ScreenOf(GridPosition cell) => Vector2.Transform(Vector2.Zero, Scene.Editor.cells[cell].Rect.ToScreen);

    public void Dispose() => Host.Dispose();
}
