using System.Net;
using System.Net.Sockets;
using App.Catalog;
using App.Composition;
using App.Scenes.Versus;
using Engine;

namespace Benchmarks.Versus;

/// <summary>
/// Two games in this process, a host and a joining game, each with its versus scene and a bot, over
/// UDP on this machine (straight, or through a port of <paramref name="joinThrough"/>'s choosing).
/// Each records the hash of both boards after every frame.
/// </summary>
internal sealed class NetworkedPair : IDisposable
{
    public NetworkedPair(ArtInProgress art, bool paced, int hostPort, int? joinThrough = null, long? frameLimit = null)
    {
        Host = Open(art, paced, VersusSetup.Networked(VersusNetwork.Host(hostPort), VersusSeat.Bot) with { }, frameLimit, out var hostScene);
        Join = Open(art, paced, VersusSetup.Networked(VersusNetwork.Join("127.0.0.1", joinThrough ?? hostPort), VersusSeat.Bot), frameLimit, out var joinScene);
        HostScene = hostScene;
        JoinScene = joinScene;
        HostScene.Runner.Stepped += (_, hash) => HostHashes.Add(hash);
        JoinScene.Runner.Stepped += (_, hash) => JoinHashes.Add(hash);
    }

    public GameHost Host { get; }

    public GameHost Join { get; }

    public VersusScene HostScene { get; }

    public VersusScene JoinScene { get; }

    public List<ulong> HostHashes { get; } = [];

    public List<ulong> JoinHashes { get; } = [];

    /// <summary>Both matches ran to their end (or the frame limit), or one of them was broken off.</summary>
    public bool Done => (HostScene.Runner.HasEnded && JoinScene.Runner.HasEnded) || Broken;

    public bool Broken => HostScene.Runner.Fault is not null || JoinScene.Runner.Fault is not null || HostScene.Flow.LastFault is not null || JoinScene.Flow.LastFault is not null;

    /// <summary>Frames after which the two machines' boards hashed differently.</summary>
    public int Desyncs => HostHashes.Zip(JoinHashes).Count(pair => pair.First != pair.Second);

    public static int FreePort()
    {
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    public void RunFrame()
    {
        Host.RunFrame(1f / 60f);
        Join.RunFrame(1f / 60f);
    }

    public void Dispose()
    {
        HostScene.Net.Close();
        JoinScene.Net.Close();
        Host.Dispose();
        Join.Dispose();
    }

    private static GameHost Open(ArtInProgress art, bool paced, VersusSetup setup, long? frameLimit, out VersusScene scene)
    {
        var host = new GameHost(new HostOptions
        {
            Backend = new NullBackend(1280, 720),
            ConsoleLogLevel = null,
            RealClock = paced ? new StopwatchClock() : null,
        });
        var root = AppRoot.Create(host, art);
        scene = root.Flow.OpenVersusScene(setup);
        scene.Runner.paced = paced;
        scene.Runner.frameLimit = frameLimit;
        return host;
    }
}
