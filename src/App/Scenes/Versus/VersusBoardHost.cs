using App.Art;
using App.Catalog;
using Engine;
using GameComponents.Versus;

namespace App.Scenes.Versus;

/// <summary>
/// One player's board in a host of its own: no window, frames of exactly 1/60 s, its own random
/// numbers and its own variables, kept in memory only. The match steps it frame by frame, so nothing
/// of the window (its size, its frame rate, a pause, a popup) reaches the board, and a board on
/// another machine fed the same inputs stays alike. It shows the window's pictures; what it logs
/// goes to the window's log.
/// </summary>
public sealed class VersusBoardHost : IVersusBoard, IDisposable
{
    public const string SceneName = "Versus Board";

    public const float FrameTime = 1f / 60f;

    private VersusBoardHost(GameHost host, GameCatalog catalog, VersusBoardParts parts)
    {
        Host = host;
        Catalog = catalog;
        Parts = parts;
    }

    public GameHost Host { get; }

    public GameCatalog Catalog { get; }

    public VersusBoardParts Parts { get; }

    public VersusSide Side => Parts.Side;

    /// <summary>What the board drew in its last frame.</summary>
    public DrawList Picture => Host.DrawList;

    public bool Lost => Side.Lost;

    public int PendingJunk => Side.PendingJunk;

    /// <param name="shown">The catalog of the window: its pictures and its palette are shared, its texts read from the same place.</param>
    /// <param name="name">How the board's log lines are marked in the window's log.</param>
    public static VersusBoardHost Create(GameCatalog shown, VersusArt art, string name)
    {
        ArgumentNullException.ThrowIfNull(shown);
        ArgumentNullException.ThrowIfNull(art);
        var host = new GameHost(new HostOptions
        {
            Backend = new NullBackend(VersusSettings.BoardScreenWidth, VersusSettings.BoardScreenHeight),
            TextAssets = shown.Host.TextAssets.Source,
            ConsoleLogLevel = null,
            FileLogLevel = null,
            Version = shown.Host.Application.Version,
        });
        ForwardLog(host.Log, shown.Host.Log, name);
        Packs.PackServices.Register(host);

        // The pictures are shared: the board's catalog must keep the palette the player chose.
        host.Preferences.SetString(BallPaletteSetting.PreferenceKey, shown.Palette.Current.Key);
        var catalog = new GameCatalog(host, shown.ArtSource);
        var variables = new GameVariables(host);
        VersusBoardParts? parts = null;
        host.Scenes.Register(SceneName, scene => VersusSideScene.Build(scene, catalog, variables, art, built => parts = built));
        host.Scenes.LoadScene(SceneName);
        return new VersusBoardHost(host, catalog, parts ?? throw new InvalidOperationException("The versus board's scene was built without its parts."));
    }

    public void StartRound(int seed)
    {
        Host.Random.Reseed(seed);
        Side.StartRound();
    }

    public void BeginPlay() => Side.BeginPlay();

    public void EndPlay() => Side.EndPlay();

    public void Step(VersusInput input)
    {
        Side.SetInput(input);
        Host.RunFrame(FrameTime);
    }

    public int TakeOutgoingJunk() => Side.TakeOutgoingJunk();

    public void ReceiveJunk(int balls) => Side.ReceiveJunk(balls);

    public ulong Hash() => Side.Hash();

    public void Dispose() => Host.Dispose();

    /// <summary>Warnings and errors only: the board's information (each round's record) would only fill the log.</summary>
    private static void ForwardLog(Log from, Log to, string name) => from.Logged += entry =>
    {
        var line = name + ": " + entry.Message;
        if (entry.Level == LogLevel.Error)
        {
            to.Error(line);
        }
        else if (entry.Level == LogLevel.Warning)
        {
            to.Warning(line);
        }
    };
}
