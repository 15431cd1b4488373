using App.Art;
using App.Autoplay;
using App.Catalog;
using App.Composition;
using App.Scenes.Versus;
using App.Services;
using Engine;
using Engine.Raylib;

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

    /// <summary>Exit code of a headless run whose data folder another game holds.</summary>
    public const int FolderTakenExitCode = 2;

    /// <param name="output">Where an autoplay run prints its results.</param>
    /// <param name="console">Where the log's errors (every line with --verbose) are shown, and why a run does not start.</param>
    public static int Run(AppOptions options, Func<string, string?> environment, TextWriter? output = null, TextWriter? console = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(environment);
        // Painting starts first: the window and the data folder open while it goes on.
        var art = ArtInProgress.Start();
        using var dataFolder = RunDataFolder.Choose(options, environment);
        if (!dataFolder.TryTake(out var holder, out var lockProblem))
        {
            return RefuseTakenFolder(options, dataFolder.Folder, holder, console);
        }

        using var host = new GameHost(AppLogging.Apply(HostOptionsFor(options, dataFolder.Folders), options.Verbose, console));
        foreach (var note in dataFolder.Notes)
        {
            host.Log.Write(note.Level, note.Message);
        }

        if (lockProblem is not null)
        {
            host.Log.Warning($"The data folder {dataFolder.Folder.Path} could not be locked ({lockProblem}); a second game on it would not be stopped.");
        }

        using var endSignals = EndSignals.Listen(host);

        // Only a window run shows notifications: a headless one has no desktop of its own to show them on.
        using var notifier = host.Backend is RaylibBackend ? new FreedesktopNotifier(FreedesktopNotifier.SessionBusAddress(environment), host.Log, ProductName, Identifier) : null;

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

        // A headless run has no wall-clock pauses to wait through: its ads load at once.
        var ads = host.Backend is HeadlessBackend ? new App.Ads.HouseAdsSettings { LoadDelaySeconds = 0f } : new App.Ads.HouseAdsSettings();
        var root = AppRoot.Create(host, art, ads with { Enabled = options.ShowsAds }, notifier);
        root.Developer = options.Developer;
        if (options.Versus)
        {
            var setup = VersusSetupFor(options, host);
            if (options.Autoplay && host.Backend is HeadlessBackend)
            {
                return PlayVersusHeadless(host, root, setup, options, output ?? TextWriter.Null, console ?? TextWriter.Null);
            }

            root.Flow.StartVersus(setup);
        }
        else
        {
            var first = options.Level ?? (root.FurthestUnlockedLevelIndex + 1);

            // Headless, the bot plays the one level it was given; in the window it plays on to the last.
            var levels = options.Levels ?? new LevelRange(first, options.Headless ? first : Math.Max(first, root.Catalog.LevelStore.LevelCount));
            if (options.Autoplay)
            {
                root.Autoplay = new AutoplaySetup(LastLevelIndex: levels.Last - 1, ContinueByItself: !options.Headless);
            }

            var outside = OutsideLevel(options, root);
            if (outside is not null && options.Autoplay && host.Backend is HeadlessBackend)
            {
                AutoplayRunner.RunOutside(host, root.Flow.OpenLevelScene(), outside, output ?? TextWriter.Null);
                Capture(host, options.ScreenshotPath);
                host.SaveEverything(lastOfRun: true);
                return 0;
            }

            if (options.Autoplay && host.Backend is HeadlessBackend)
            {
                AutoplayRunner.Run(host, root.Flow.OpenLevelScene(), levels.First, levels.Last, output ?? TextWriter.Null);
                Capture(host, options.ScreenshotPath);
                host.SaveEverything(lastOfRun: true);
                return 0;
            }

            if (options.EditFile is { } edited)
            {
                root.Flow.StartInTheEditor(GameComponents.Levels.Editor.LevelDraft.FromRecord(edited.Record, root.Catalog.Balls));
            }
            else
            {
                root.Flow.Start(options.Level is null && !options.Autoplay ? null : levels.First - 1, outside);
            }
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

        host.SaveEverything(lastOfRun: true);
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

    /// <summary>The match --versus asks for: a networked one, two bots, two players on a given seed, or none (the versus menu).</summary>
    private static VersusSetup? VersusSetupFor(AppOptions options, GameHost host)
    {
        if (options.Network is { } network)
        {
            return VersusSetup.Networked(network, options.Autoplay ? VersusSeat.Bot : VersusSeat.Keys);
        }

        var seed = options.Seed ?? host.Random.Range(int.MinValue, int.MaxValue);
        return options.Autoplay ? VersusSetup.Bots with { Seed = seed }
            : options.Seed is not null ? VersusSetup.TwoPlayers with { Seed = seed }
            : null;
    }

    /// <summary>Two bots' match headless, to its end; the exit code says whether it got there.</summary>
    private static int PlayVersusHeadless(GameHost host, AppRoot root, VersusSetup? setup, AppOptions options, TextWriter output, TextWriter notes)
    {
        using var hashLog = options.HashLog is { } path ? new StreamWriter(path) : null;
        var finished = VersusAutoplayRunner.Run(host, root.Flow.OpenVersusScene(setup), output, hashLog, options.ScreenshotsAt, options.Frames, notes);
        Capture(host, options.ScreenshotPath);
        host.SaveEverything(lastOfRun: true);
        return finished ? 0 : 1;
    }

    private static void Capture(GameHost host, string? screenshotPath)
    {
        if (screenshotPath is not null && !host.Application.IsQuitRequested)
        {
            host.Application.CaptureScreenshot(screenshotPath);
            host.RunFrame(AutoplayRunner.FrameTime);
        }
    }

    /// <summary>A second game on one folder would overwrite the first one's progress with its own: it does not start.</summary>
    private static int RefuseTakenFolder(AppOptions options, DataFolder folder, string? holder, TextWriter? console)
    {
        var who = holder is null ? string.Empty : $" ({holder})";
        if (options.Headless)
        {
            console?.WriteLine($"Another game is running on the data folder {folder.Path}{who}; give this run a folder of its own with --data-dir.");
            return FolderTakenExitCode;
        }

        ComeForward.Ask(folder);
        console?.WriteLine($"{ProductName} is already running{who} with the data folder {folder.Path}; its window is brought forward.");
        return 0;
    }

    private static HostOptions HostOptionsFor(AppOptions options, GameFolders folders) => new()
    {
#pragma warning disable RS0030 // The launcher makes the window backend.
        Backend = options.Headless
            ? options.Versus ? new HeadlessBackend(VersusSettings.WindowWidth, VersusSettings.WindowHeight) : new HeadlessBackend()
            : new RaylibBackend(new WindowSettings { Title = ProductName, Icon = GameIconPicture.Paint(WindowIconSize) }),
#pragma warning restore RS0030
        RealClock = options.Headless ? new ManualClock() : new StopwatchClock(),
        DataFolder = folders.Data,
        ConfigFolder = folders.Config,
        StateFolder = folders.State,
        RandomSeed = options.Headless ? 12345 : null,
        Version = AppVersion.Current,
        Identifier = Identifier,
        ProductName = ProductName,
    };
}
