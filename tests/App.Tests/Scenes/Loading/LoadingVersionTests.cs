/*
 * Starts the game with a made-up host version and looks in the first frame's draw list for a text
 * item that equals it exactly, while the loading scene is active.
 */
using App.Composition;
using Engine;

namespace App.Tests.Scenes.Loading;

public sealed class LoadingVersionTests
{
    [Fact]
    public void The_loading_scene_shows_the_hosts_version()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960), Version = "4.5.6" });
        var root = AppRoot.Create(host);

        root.Flow.Start(0);
        host.RunFrame(1f / 60f);

        Assert.Equal(SceneNames.Loading, host.Scenes.ActiveScene.Name);
        Assert.Contains(host.DrawList.Items.ToArray(), item => item.Kind == DrawItemKind.Text && item.Text == "4.5.6");
    }
}
