/*
 * Plays the editor journey through pointer input on a host with a null backend. The public Run
 * sets up a temporary data folder and the map scene, then hands over to the private Run, which
 * opens the editor, paints three rows, starts the proof, waits for it, saves and prints. Click and
 * Drag turn a UiRect into a screen point, run frames between input events and add to the two
 * counters that the report reads. The steps depend on their order: the map must be up before the
 * first click, and the proof must be finished before the save.
 */
using System.Diagnostics;
using System.Numerics;
using App.Composition;
using App.Scenes.Editor;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Editor;
using GameComponents.Maps;
using Packs.UiKitPack;

namespace Benchmarks.Editor;

/// <summary>
/// What a player does from the map's "Make a level" to a saved level the bot has proven: a picture
/// of three rows (red, green and blue across the top) painted with the mirror on, proved, saved.
/// Every step is a click or a drag of the mouse at the place the composed scenes put the button or
/// the cell; it prints the clicks and drags, the cells painted, the bot's proof and the time taken.
/// </summary>
public sealed class MakeALevelBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// 3600 frames, one minute of game time, after which Wait gives up and throws.
    /// </summary>
    private const int FrameLimit = 60 * 60;

    /// <summary>
    /// Run does not reset these counters, so the printed figures hold for one run per instance,
    /// which is how Program uses it.
    /// </summary>
    private int _clicks;
    private int _drags;

    public string Name => "MakeALevel";

    public void Run(TextWriter output)
    {
        // The new Guid gives each run an empty folder, which the Single() call on the made levels
        // relies on.
        var data = Path.Combine(Path.GetTempPath(), $"bubble-voyage-make-{Guid.NewGuid():N}");
        try
        {
            using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960), DataFolder = DataFolder.Open(data) });
            var root = AppRoot.Create(host);
            root.Variables.LevelResults.SetData(0, new LevelResultData { star = 3 });
            root.Variables.LevelResults.SetData(1, new LevelResultData());
            host.Scenes.LoadScene(SceneNames.Map);
            // The private Run dereferences Flow.Map without a check, so the map scene has to be up
            // after these frames.
            host.RunFrames(5, FrameTime);
            Run(host, root, output);
        }
        finally
        {
            // The host is declared inside the try block, so it is already disposed when the folder
            // is deleted.
            Directory.Delete(data, recursive: true);
        }
    }

    private void Run(GameHost host, AppRoot root, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var frames = host.Time.FrameCount;
        Click(host, root.Flow.Map!.Dock.Make);
        // An existing editor is not enough: the fade has to be over too before the next click is
        // sent.
        Wait(host, () => root.Flow.Editor is not null && root.Fader.Instance is { Fading: false }, "the editor");
        var editor = root.Flow.Editor!;
        Click(host, editor.Buttons.Tool(EditorToolButton.Mirror));
        string[] colours = [BallTypeNames.Red, BallTypeNames.Green, BallTypeNames.Blue];
        var painted = 0;
        for (var row = 0; row < colours.Length; row++)
        {
            // FindIndex gives the position in the palette, which is what Chosen holds. A colour
            // that is already chosen is not clicked again, so it adds nothing to the click count.
            var index = EditorPalette.Entries.ToList().FindIndex(entry => entry.TypeId == colours[row]);
            if (editor.Editor.Chosen != index)
            {
                // The swatch is found by its scene object's name, so renaming those objects makes
                // First throw.
                Click(host, editor.Editor.SceneObject.Transform.Children.First(child => child.SceneObject.Name == "Palette " + colours[row]).SceneObject.GetComponent<UiRect>()!);
            }

            // Odd rows start one cell in: row 0 covers x 0 to 5, row 1 covers 1 to 5 and row 2
            // covers 0 to 5, which makes 17 cells. Rows go down as y falls: 0, -1, -2.
            var first = row & 1;
            var cells = Enumerable.Range(first, 6 - first).Select(x => new GridPosition(x, -row)).ToList();
            Drag(host, [.. cells.Select(cell => editor.Editor.cells[cell].Rect)]);
            painted += cells.Count;
        }

        Click(host, editor.Buttons.Prove);
        // Taken after the click on Prove, so that click's frames count as game time while the
        // waiting frames below do not.
        var framesBeforeProof = host.Time.FrameCount - frames;
        var proving = Stopwatch.StartNew();
        // The limit is real time, not frames, because the proof takes real time on a worker
        // thread. Frames keep running meanwhile, and the sleep stops this loop from spinning on a
        // core. If the limit passes with no proof at all, the next check throws.
        while (editor.Session.Proving && proving.Elapsed < TimeSpan.FromMinutes(5))
        {
            host.RunFrame(FrameTime);
            Thread.Sleep(1);
        }

        proving.Stop();
        var proof = editor.Session.LastProof ?? throw new InvalidOperationException("the bot never proved the level");
        var framesAfterProof = host.Time.FrameCount;
        Click(host, editor.Buttons.Save);
        var kept = root.MadeLevels.List().Single();
        // Leaves out the frames run while waiting for the proof. With 120 frames before it, a
        // count of 500 when it ended and 503 after the save, this is (120 + 503 - 500) / 60 = 2.05
        // s.
        var gameSeconds = (framesBeforeProof + host.Time.FrameCount - framesAfterProof) * FrameTime;
        output.WriteLine($"{_clicks + _drags} presses of the mouse from Make a level to a saved, proven level: {_clicks} clicks and {_drags} drags ({painted} cells dragged over, {root.EditorWork.Draft.Balls.Count} balls with the mirror)");
        output.WriteLine($"the bot's proof: {proof.Games} seeds, {proof.WinRate:P0} won, {proof.MedianShots:F0} shots, stars at {string.Join(" / ", kept.Record.starsPercent?.Select(share => $"{share:P0}") ?? ["none"])} of the level's maximum score, on one worker thread of {Environment.ProcessorCount} cores (load average {LoadAverage()})");
        output.WriteLine($"the game's part: {gameSeconds:F1} s on screen for the steps (the fade into the editor included) and {proving.Elapsed.TotalSeconds:F1} s for the proof, {clock.Elapsed.TotalSeconds:F1} s of this machine's time in all; saved as {kept.Name} with its star thresholds: {kept.Record.starsPercent is not null}");
    }

    private void Click(GameHost host, KitButton button) => Click(host, button.GetComponent<UiRect>()!);

    private void Click(GameHost host, UiRect rect)
    {
        // Press and release fall in different frames, so the game sees the button held for one
        // frame. A click costs three frames in all.
        var at = Centre(rect);
        host.Input.PressPointer(at);
        host.RunFrame(FrameTime);
        host.Input.ReleasePointer(at);
        host.RunFrames(2, FrameTime);
        _clicks++;
    }

    /// <summary>
    /// Needs at least one rect. The pointer rests one frame on each cell, so a row of six takes 1 +
    /// 5 + 2 = 8 frames.
    /// </summary>
    private void Drag(GameHost host, IReadOnlyList<UiRect> over)
    {
        host.Input.PressPointer(Centre(over[0]));
        host.RunFrame(FrameTime);
        foreach (var rect in over.Skip(1))
        {
            host.Input.MovePointer(Centre(rect));
            host.RunFrame(FrameTime);
        }

        host.Input.ReleasePointer(Centre(over[^1]));
        host.RunFrames(2, FrameTime);
        _drags++;
    }

    private static void Wait(GameHost host, Func<bool> done, string what)
    {
        if (!host.RunUntil(done, FrameLimit, FrameTime))
        {
            throw new InvalidOperationException($"{what} never showed");
        }
    }

    /// <summary>
    /// Maps the rect's local origin to the screen, so it follows the rect wherever the layout and
    /// camera put it.
    /// </summary>
    private static Vector2 Centre(UiRect rect) => Vector2.Transform(Vector2.Zero, rect.ToScreen);

    /// <summary>
    /// The first field of this Linux file is the one-minute load average; systems without the file
    /// print "unknown".
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
