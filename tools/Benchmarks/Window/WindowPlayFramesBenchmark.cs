using System.Diagnostics;
using System.Globalization;
using App.Composition;
using App.Scenes.Level;
using Engine;
using Engine.Raylib;

namespace Benchmarks.Window;

/// <summary>
/// The bot plays the window benchmark's level in a real window on a fixed frame time, so every run draws the
/// same frames whatever the machine's load: the drawing work per frame and the wall time per frame. Run under
/// callgrind twice with different PLAY_FRAMES, the difference of the two instruction counts is what that many
/// frames of play cost, the renderer's shading included, at 60 frames a second (PLAY_FRAMES, default 600, after 300 frames of warm-up;
/// PLAY_WIDTH and PLAY_HEIGHT set the window, default 540x960).
/// </summary>
public sealed class WindowPlayFramesBenchmark : IBenchmark
{
    private const int LevelIndex = 16;
    private const int WarmUpFrames = 300;
    private const float FrameTime = 1f / 60f;

    public string Name => "WindowPlayFrames";

    public void Run(TextWriter output)
    {
        var frames = Setting("PLAY_FRAMES", 600);
        var window = new RaylibBackend(new WindowSettings
        {
            Title = "Bubble Voyage benchmark",
            Width = Setting("PLAY_WIDTH", 540),
            Height = Setting("PLAY_HEIGHT", 960),
            CountShadedPixels = true,
        });
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = window, RealClock = new ManualClock() });
        if (BotInWindow.Play(window, host, LevelIndex, output) is not { } scene)
        {
            return;
        }

        host.RunFrames(WarmUpFrames, FrameTime);
        var workBefore = window.Work;
        var outlinesBefore = window.GlyphOutlinesBuilt;
        var clock = Stopwatch.StartNew();
        var cpuBefore = ProcessFigures.CpuTime();
        host.RunFrames(frames, FrameTime);
        var cpu = (ProcessFigures.CpuTime() - cpuBefore).TotalMilliseconds;
        var wall = clock.Elapsed.TotalMilliseconds;
        var work = window.Work - workBefore;
        var screen = (double)window.ScreenWidth * window.ScreenHeight;
        var perFrame = Math.Max(1, frames);
        output.WriteLine($"window {window.ScreenWidth}x{window.ScreenHeight}, software renderer workers {window.SoftwareRendererWorkers?.ToString(CultureInfo.InvariantCulture) ?? "not chosen"}, level {LevelIndex + 1}, {frames} frames after {WarmUpFrames}");
        output.WriteLine($"per frame: wall time {wall / perFrame:F2} ms, CPU time {cpu / perFrame:F2} ms ({cpu / wall * 100.0:F1} % of one core)");
        output.WriteLine(
            $"drawing work per frame: {work.RedrawnPixels * 100.0 / screen / perFrame:F1} % of the screen drawn again, " +
            $"{work.ShadedPixels / screen / perFrame:F3} screens of pixels shaded, {work.Passes / (double)perFrame:F1} passes, " +
            $"{work.Batches / (double)perFrame:F1} batches, {work.Items / (double)perFrame:F0} items; glyph outlines built {outlinesBefore} in the warm-up, {window.GlyphOutlinesBuilt - outlinesBefore} after");
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0 ? value : fallback;
}
