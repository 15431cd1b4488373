using App.Art;
using App.Autoplay;
using App.Catalog;
using App.Composition;
using App.Scenes.Versus;
using Engine;
using Engine.Raylib;
using Packs.DataManager.BaseDataStorage;

namespace App;

/// <summary>Builds the host and its screen, the app's root and its first scene, and runs the frames.</summary>
public static class GameLauncher
{
    public const string ProductName = "Bubble Voyage";

    public const string Identifier = "com.bubblevoyage.game";

    public const string DataFolderName = "bubble-voyage";

    /// <summary>Pixels across the window's icon: the desktop scales it down for the title bar and the task switcher.</summary>
    public const int WindowIconSize = 128;

    /// <summary>Exit code when the window cannot open.</summary>
    public const int NoDisplayExitCode = 1;

    public static int Run(AppOptions options, Func<string, string?> environment, TextWriter? output = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(environment);
        // Painting starts first: the window and the data folder open while it goes on.
        var art = ArtInProgress.Start();
        using var dataFolder = RunDataFolder.Choose(options, environment);
        using var host = new GameHost(AppLogging.Apply(HostOptionsFor(options, dataFolder.Folder), options.Verbose, Console.Error));
        switch (host.Backend)
        {
            case RaylibBackend window when !window.TryOpen(host.Log):
                return NoDisplayExitCode;
            case HeadlessBackend headless:
                headless.Attach(host.Log);
                if (options.Input is { } script)
                {
                    headless.PlayInput(script);
                }

                break;
        }

        if (options.ShowsAds)
        {
            // A headless run has no wall-clock pauses to wait through: its ads load at once.
            host.Services.Register(host.Backend is HeadlessBackend ? new App.Ads.HouseAdsSettings { LoadDelaySeconds = 0f } : new App.Ads.HouseAdsSettings());
        }

        var root = AppRoot.Create(host, art);
        if (options.Versus)
        {
            return RunVersus(host, root, options, output ?? Console.Out);
        }

        var first = options.Level ?? (root.FurthestUnlockedLevelIndex + 1);
        var levels = options.Levels ?? new LevelRange(first, first);
        if (options.Autoplay)
        {
            root.Autoplay = new AutoplaySetup(LastLevelIndex: levels.Last - 1, ContinueByItself: host.Backend is RaylibBackend);
        }

        if (options.Autoplay && host.Backend is HeadlessBackend)
        {
            AutoplayRunner.Run(host, root.OpenLevelScene(), levels.First, levels.Last, output ?? Console.Out);
            SaveAndCapture(host, options.ScreenshotPath);
            return 0;
        }

        root.Start(options.Level is null && !options.Autoplay ? null : levels.First - 1);
        if (host.Backend is RaylibBackend open)
        {
            WindowRunner.Run(host, open, options.Frames, options.ScreenshotPath);
        }
        else
        {
            HeadlessRunner.Run(host, options.Frames ?? AppOptions.DefaultHeadlessFrames, options.ScreenshotPath, options.ScreenshotsAt);
        }

        DataStorageBridgeHelper.Instance(host).SaveBeforeExit();
        return 0;
    }

    private static int RunVersus(GameHost host, AppRoot root, AppOptions options, TextWriter output)
    {
        var setup = options.Network is { } network
            ? VersusSetup.Networked(network, options.Autoplay ? VersusSeat.Bot : VersusSeat.Keys)
            : options.Autoplay ? VersusSetup.Bots with { Seed = options.Seed ?? Environment.TickCount } : null;
        if (options.Autoplay && host.Backend is HeadlessBackend)
        {
            using var hashLog = options.HashLog is { } path ? new StreamWriter(path) : null;
            var finished = VersusAutoplayRunner.Run(host, root.OpenVersusScene(setup), output, hashLog, options.ScreenshotsAt, options.Frames, Console.Error);
            SaveAndCapture(host, options.ScreenshotPath);
            return finished ? 0 : 1;
        }

        root.StartVersus(setup);
        if (host.Backend is RaylibBackend open)
        {
            WindowRunner.Run(host, open, options.Frames, options.ScreenshotPath);
        }
        else
        {
            HeadlessRunner.Run(host, options.Frames ?? AppOptions.DefaultHeadlessFrames, options.ScreenshotPath, options.ScreenshotsAt);
        }

        DataStorageBridgeHelper.Instance(host).SaveBeforeExit();
        return 0;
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
        Backend = options.Headless
            ? options.Versus ? new HeadlessBackend(VersusSettings.WindowWidth, VersusSettings.WindowHeight) : new HeadlessBackend()
            : new RaylibBackend(new WindowSettings { Title = ProductName, Icon = GameIconPicture.Paint(WindowIconSize) }),
        RealClock = options.Headless ? new ManualClock() : new StopwatchClock(),
        DataFolder = dataFolder,
        RandomSeed = options.Headless ? 12345 : Environment.TickCount,
        Version = AppVersion.Current,
        Identifier = Identifier,
        ProductName = ProductName,
    };
}
