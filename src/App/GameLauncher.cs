using System.Reflection;
using App.Autoplay;
using App.Scenes.Level;
using Engine;
using Engine.Raylib;
using Packs.DataManager.BaseDataStorage;

namespace App;

/// <summary>Builds the host and its screen, composes the first scene and runs the frames.</summary>
public static class GameLauncher
{
    public const string ProductName = "Bubble Voyage";

    public const string Identifier = "com.bubblevoyage.game";

    public const string DataFolderName = "bubble-voyage";

    /// <summary>Exit code when the window cannot open.</summary>
    public const int NoDisplayExitCode = 1;

    public static int Run(AppOptions options, Func<string, string?> environment, TextWriter? output = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(environment);
        var dataFolder = options.DataDirectory is { } directory
            ? DataFolder.Open(directory)
            : DataFolder.OpenDefault(DataFolderName, environment(AppCommandLine.DataDirectoryVariable), environment);
        using var host = new GameHost(HostOptionsFor(options, dataFolder));
        switch (host.Backend)
        {
            case RaylibBackend window when !window.TryOpen(host.Log):
                return NoDisplayExitCode;
            case HeadlessBackend headless:
                headless.Attach(host.Log);
                break;
        }

        var scene = LevelScene.Build(host);
        var first = options.Level ?? FurthestUnlockedLevel(scene);
        var levels = options.Levels ?? new LevelRange(first, first);
        if (options.Autoplay && host.Backend is HeadlessBackend)
        {
            AutoplayRunner.Run(host, scene, levels.First, levels.Last, output ?? Console.Out);
            SaveAndCapture(host, options.ScreenshotPath);
            return 0;
        }

        if (options.Autoplay)
        {
            scene.AddAutoplay();
            var goOn = scene.Controller.SceneObject.AddComponent<AutoContinue>();
            goOn.flow = scene.Flow;
            goOn.lastLevelIndex = levels.Last - 1;
        }

        scene.Flow.Play(levels.First - 1);
        if (host.Backend is RaylibBackend open)
        {
            WindowRunner.Run(host, open, options.Frames, options.ScreenshotPath);
        }
        else
        {
            HeadlessRunner.Run(host, options.Frames ?? AppOptions.DefaultHeadlessFrames, options.ScreenshotPath);
        }

        DataStorageBridgeHelper.Instance(host).SaveBeforeExit();
        return 0;
    }

    /// <summary>Where a player who gives no level goes on: the furthest level unlocked, counted from 1.</summary>
    private static int FurthestUnlockedLevel(LevelScene scene)
    {
        var last = Math.Max(0, scene.Catalog.LevelStore.LevelCount - 1);
        return Math.Clamp(scene.Variables.LevelResults.BiggestLevelIndexPassed(), 0, last) + 1;
    }

    private static void SaveAndCapture(GameHost host, string? screenshotPath)
    {
        if (screenshotPath is not null)
        {
            host.Application.CaptureScreenshot(screenshotPath);
            host.RunFrame(AutoplayRunner.FrameTime);
        }

        DataStorageBridgeHelper.Instance(host).SaveBeforeExit();
    }

    private static HostOptions HostOptionsFor(AppOptions options, DataFolder dataFolder) => new()
    {
        Backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(new WindowSettings { Title = ProductName }),
        RealClock = options.Headless ? new ManualClock() : new StopwatchClock(),
        DataFolder = dataFolder,
        RandomSeed = options.Headless ? 12345 : Environment.TickCount,
        Version = typeof(GameLauncher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0",
        Identifier = Identifier,
        ProductName = ProductName,
    };
}
