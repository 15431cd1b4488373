using App.Composition;
using App.Scenes.Versus;
using Engine;
using GameComponents.Versus;
using Tests.Shared.Hosting;

namespace App.Tests.Scenes.Versus;

/// <summary>A host with the app's root and its versus scene, built by the shipped builders, and the steps tests take on it.</summary>
internal sealed class VersusGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public VersusGame(VersusSetup? setup = null)
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(1280, 720) });
        Root = AppRoot.Create(Host);
        Scene = Root.Flow.OpenVersusScene(setup);

        // The scene's flow opens its match or its menu on the first frame.
        Host.RunFrame(FrameTime);
    }

    public GameHost Host { get; }

    public AppRoot Root { get; }

    public VersusScene Scene { get; }

    public VersusMatch Match => Scene.Runner.Match ?? throw new InvalidOperationException("No match is being played.");

    public VersusBoardHost Board(int player) => Scene.Boards[player];

    /// <summary>Runs frames until the condition holds; fails the test when it never does.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        Assert.True(Host.RunUntil(condition, maxFrames, FrameTime), what);
    }

    /// <summary>The hash of both boards after every match frame from now on.</summary>
    public List<ulong> RecordHashes()
    {
        var hashes = new List<ulong>();
        Scene.Runner.Stepped += (_, hash) => hashes.Add(hash);
        return hashes;
    }

    public void Dispose() => Host.Dispose();
}
