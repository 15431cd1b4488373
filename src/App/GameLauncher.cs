using App.Art;
using App.Autoplay;
using App.Catalog;
using App.Composition;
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

    /// <param name="output">Where an autoplay run prints its results.</param>
    /// <param name="console">Where the log's errors (every line with --verbose) are shown.</param>
    public static int Run(AppOptions options, Func<string, string?> environment, TextWriter? output = null, TextWriter? console = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(environment);
        // Painting starts first: the window and the data folder open while it goes on.
        var art = ArtInProgress.Start();
        using var dataFolder = RunDataFolder.Choose(options, environment);
        using var host = new GameHost(AppLogging.Apply(HostOptionsFor(options, dataFolder.Folder), options.Verbose, console));
        switch (host.Backend)
        {
#pragma warning disable RS0030 // The launcher is the one place in the game that opens the window backend.
            case RaylibBackend window when !window.TryOpen(host.Log, host.Preferences):
                return NoDisplayExitCode;
#pragma warning restore RS0030
            case HeadlessBackend headless:
                headless.Attach(host.Log);
                if (options.Input is { } script)
                {
                    headless.PlayInput(script);
                }

                if (options.AudioOut is { } audioOut)
                {
                    headless.RecordAudio(audioOut);
                }

                break;
        }

        if (options.ShowsAds)
        {
            // A headless run has no wall-clock pauses to wait through: its ads load at once.
            host.Services.Register(host.Backend is HeadlessBackend ? new App.Ads.HouseAdsSettings { LoadDelaySeconds = 0f } : new App.Ads.HouseAdsSettings());
        }

        var root = AppRoot.Create(host, art);
        var first = options.Level ?? (root.FurthestUnlockedLevelIndex + 1);
        var levels = options.Levels ?? new LevelRange(first, first);
        if (options.Autoplay)
        {
            root.Autoplay = new AutoplaySetup(LastLevelIndex: levels.Last - 1, ContinueByItself: !options.Headless);
        }

        var outside = OutsideLevel(options, root);
        if (outside is not null && options.Autoplay && host.Backend is HeadlessBackend)
        {
            AutoplayRunner.RunOutside(host, root.OpenLevelScene(), outside, output ?? TextWriter.Null);
            SaveAndCapture(host, options.ScreenshotPath);
            return 0;
        }

        if (options.Autoplay && host.Backend is HeadlessBackend)
        {
            AutoplayRunner.Run(host, root.OpenLevelScene(), levels.First, levels.Last, output ?? TextWriter.Null);
            SaveAndCapture(host, options.ScreenshotPath);
            return 0;
        }

        if (options.EditFile is { } edited)
        {
            root.StartInTheEditor(GameComponents.Levels.Editor.LevelDraft.FromRecord(edited.Record, root.Catalog.Balls));
        }
        else
        {
            root.Start(options.Level is null && !options.Autoplay ? null : levels.First - 1, outside);
        }

#pragma warning disable RS0030 // The launcher runs the window backend's frames.
        if (host.Backend is RaylibBackend open)
        {
            WindowRunner.Run(host, open, options.Frames, options.ScreenshotPath);
        }
        else
        {
            HeadlessRunner.Run(host, options.Frames ?? AppOptions.DefaultHeadlessFrames, options.ScreenshotPath, options.ScreenshotsAt);
        }
#pragma warning restore RS0030

        DataStorageBridgeHelper.Instance(host).SaveBeforeExit();
        return 0;
    }

    /// <summary>The level a file or a date names, with what its end does: a file's level is played again, a date's counts as that date's attempt.</summary>
    private static OutsidePlay? OutsideLevel(AppOptions options, AppRoot root)
    {
        if (options.PlayFile is { } file)
        {
            return new OutsidePlay(file.Record, file.Name, _ => { });
        }

        if (options.Daily is not { } date)
        {
            return null;
        }

        var daily = App.Daily.DailyProof.Find(date, ShippedLevels.ContentFolder);
        return App.Daily.DailyPlays.Scored(root, daily);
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
#pragma warning disable RS0030 // The launcher makes the window backend.
        Backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(new WindowSettings { Title = ProductName, Icon = GameIconPicture.Paint(WindowIconSize) }),
#pragma warning restore RS0030
        RealClock = options.Headless ? new ManualClock() : new StopwatchClock(),
        DataFolder = dataFolder,
        RandomSeed = options.Headless ? 12345 : null,
        Version = AppVersion.Current,
        Identifier = Identifier,
        ProductName = ProductName,
    };
}
