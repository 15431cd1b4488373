/*
 * Lets the autoplay bot win the first level, then checks that confetti is being emitted and drawn,
 * and that a replay switches the celebration off. Autoplay is set on the root before the level
 * scene is opened, and the win is asserted first because the rest depends on it.
 */
using App.Autoplay;
using App.Composition;
using App.Scenes.Level;
using Engine;

namespace App.Tests.Scenes.Level;

public sealed class LevelCelebrationTests
{
    [Fact]
    public void A_won_level_bursts_confetti_over_its_message_and_a_replay_puts_it_away()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        var result = Assert.Single(AutoplayRunner.Run(host, scene, 1, 1, new StringWriter()));
        Assert.True(result.Won);
        var celebration = scene.Particles!.Celebration;

        host.RunFrames(60);

        Assert.True(celebration.ActiveInHierarchy);
        var emitters = new List<ParticleEmitter>();
        celebration.GetComponentsInChildren(emitters);
        Assert.Contains(emitters, e => e.ActiveCount > 0);
        var confetti = scene.Catalog.ParticleArt.Confetti;
        // Live particles alone would not show that they are drawn, so the draw list must also hold
        // a confetti sprite in screen space.
        Assert.Contains(host.DrawList.Items.ToArray(), item => item.ScreenSpace && item.Sprite is { } sprite && confetti.Contains(sprite));

        scene.Flow.Replay();
        host.RunFrames(2);
        Assert.False(celebration.ActiveInHierarchy);
    }
}
