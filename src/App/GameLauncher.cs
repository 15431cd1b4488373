using System.Reflection;
using App.Scenes.Board;
using App.Scenes.Demo;
using Engine;
using Engine.Raylib;

namespace App;

/// <summary>Builds the host and its screen, composes the first scene and runs the frames.</summary>
public static class GameLauncher
{
    public const string ProductName = "Bubble Voyage";

    public const string Identifier = "com.bubblevoyage.game";

    public const string DataFolderName = "bubble-voyage";

    /// <summary>Exit code when the window cannot open.</summary>
    public const int NoDisplayExitCode = 1;

    public static int Run(AppOptions options, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(environment);
        var dataPath = options.DataDirectory ?? DataFolder.DefaultPath(DataFolderName, environment(AppCommandLine.DataDirectoryVariable));
        using var host = new GameHost(HostOptionsFor(options, DataFolder.Open(dataPath)));
        switch (host.Backend)
        {
            case RaylibBackend window when !window.TryOpen(host.Log):
                return NoDisplayExitCode;
            case HeadlessBackend headless:
                headless.Attach(host.Log);
                break;
        }

        if (options.Level is { } level)
        {
            TryBoardScene.Build(host, level - 1);
        }
        else
        {
            DemoSceneBuilder.Register(host);
            host.Scenes.LoadScene(DemoSceneBuilder.SceneName);
        }

        if (host.Backend is RaylibBackend open)
        {
            WindowRunner.Run(host, open, options.Frames, options.ScreenshotPath);
        }
        else
        {
            HeadlessRunner.Run(host, options.Frames ?? AppOptions.DefaultHeadlessFrames, options.ScreenshotPath);
        }

        return 0;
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
