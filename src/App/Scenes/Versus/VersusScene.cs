using System.Collections;
using App.Art;
using App.Composition;
using App.Network;
using Engine;
using GameComponents.Versus.Net;

namespace App.Scenes.Versus;

/// <summary>
/// The versus scene: two boards side by side, each played in a host of its own and shown here, the
/// match that steps them and the network to the other machine, the screen around them, the windows,
/// and the flow between them. Every link between its parts is made here.
/// </summary>
public sealed class VersusScene : IBuiltScene
{
    public const int PopupCanvasOrder = 60;

    private VersusScene(Scene scene, AppRoot root, VersusBoards boards, VersusMatchRunner runner, VersusNetPlay net, VersusHud hud, VersusWindows windows, VersusFlow flow)
    {
        Scene = scene;
        Root = root;
        BoardOwner = boards;
        Runner = runner;
        Net = net;
        Hud = hud;
        Windows = windows;
        Flow = flow;
    }

    public Scene Scene { get; }

    public AppRoot Root { get; }

    public VersusBoards BoardOwner { get; }

    public IReadOnlyList<VersusBoardHost> Boards => BoardOwner.Boards;

    public VersusMatchRunner Runner { get; }

    /// <summary>The connection to the other machine of a networked match.</summary>
    public VersusNetPlay Net { get; }

    public VersusHud Hud { get; }

    public VersusWindows Windows { get; }

    public VersusFlow Flow { get; }

    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var catalog = root.Catalog;
        var art = new VersusArt();
        VersusScreenBuilder.BuildBackdrop(scene, catalog);
        scene.CreateObject("Window Shape").AddComponent<VersusWindowShape>();
        var owner = scene.CreateObject("Versus Boards").AddComponent<VersusBoards>();
        owner.Add(VersusBoardHost.Create(catalog, art, "Versus board 1"));
        yield return 0.3f;

        owner.Add(VersusBoardHost.Create(catalog, art, "Versus board 2"));
        yield return 0.6f;

        // The keys are read before the match asks for them, so a press counts in the frame it is made.
        var keysHolder = scene.CreateObject("Versus Keys");
        var keys = new[] { keysHolder.CreateChild("Keys 1").AddComponent<VersusKeysPlayer>(), keysHolder.CreateChild("Keys 2").AddComponent<VersusKeysPlayer>() };
        var runner = scene.CreateObject("Versus Match").AddComponent<VersusMatchRunner>();
        runner.paced = scene.Host.Backend is not HeadlessBackend;
        var net = BuildNetPlay(runner.SceneObject, root);
        var hud = VersusScreenBuilder.BuildHud(scene, catalog, art, owner.Boards, runner);
        var sounds = runner.SceneObject.AddComponent<VersusSounds>();
        sounds.root = root;
        sounds.runner = runner;
        sounds.Bind(owner.Boards);
        var holder = scene.CreateObject("Versus Popups");
        VersusScreenBuilder.Landscape(catalog.Kit, holder, PopupCanvasOrder);
        var windows = VersusWindows.Build(holder, catalog.Kit, catalog.Texts);
        var flow = holder.AddComponent<VersusFlow>();
        flow.root = root;
        flow.runner = runner;
        flow.net = net;
        flow.hud = hud;
        flow.windows = windows;
        flow.boards.AddRange(owner.Boards);
        flow.keys.AddRange(keys);
        flow.startWith = root.Flow.VersusToPlay;
        flow.Wire();
        root.Flow.Built(new VersusScene(scene.Scene, root, owner, runner, net, hud, windows, flow));
        yield return 1f;
    }

    private static VersusNetPlay BuildNetPlay(SceneObject holder, AppRoot root)
    {
        var net = holder.AddComponent<VersusNetPlay>();

        // The network keeps to real time even in a headless run, whose frames do not.
        var wall = root.Host.WallClock;
        var opened = wall.GetTimestamp();
        var log = root.Host.Log;
        net.version = root.Host.Application.Version;
        net.clock = () => wall.GetElapsedTime(opened).TotalSeconds;
        net.seeds = () => root.Host.Random.Range(int.MinValue, int.MaxValue);
        net.openTransport = network =>
        {
            if (!network.Hosts)
            {
                return (LiteNetTransport.Join(network.Address, network.Port, net.version, log, net.clock), string.Empty);
            }

            var host = LiteNetTransport.TryHost(network.BindAddress, network.Port, net.version, log, net.clock, out var problem);
            return (host, problem);
        };
        return net;
    }
}
