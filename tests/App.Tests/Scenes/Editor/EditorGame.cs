using System.Numerics;
using App.Composition;
using App.Scenes.Editor;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Editor;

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

    public EditorScene Scene => Root.Flow.Editor ?? throw new InvalidOperationException("The editor is not loaded.");

    public void OpenTheEditor()
    {
        Root.Flow.OpenEditor();
        Assert.True(Host.RunUntil(() => Root.Flow.Editor is not null && Root.Fader.Instance is { Fading: false }, FrameLimit), "the editor never opened");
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

    /// <summary>Red, green and blue rows across the top, painted with the mirror on: half of each row by drag.</summary>
    public void PaintThreeRows()
    {
        string[] colours = [BallTypeNames.Red, BallTypeNames.Green, BallTypeNames.Blue];
        Root.EditorWork.Draft.Mirror = true;
        for (var row = 0; row < colours.Length; row++)
        {
            Scene.Editor.Choose(EditorPalette.Entries.ToList().FindIndex(entry => entry.TypeId == colours[row]));
            var first = (row & 1) != 0 ? 1 : 0;
            Drag([.. Enumerable.Range(first, 6 - first).Select(x => new GridPosition(x, -row))]);
        }
    }

    /// <summary>Runs frames while the bot proves the level on its worker thread, for at most a minute.</summary>
    public void WaitForTheProof()
    {
        var session = Scene.Session;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (session.Proving && clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            Host.RunFrame(1f / 60f);
            Thread.Sleep(5);
        }

        Assert.False(session.Proving, "the proof never finished");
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
