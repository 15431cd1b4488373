using App.Audio;
using App.Autoplay;
using App.Composition;
using App.Scenes.Level;
using App.Tests.Support;
using Engine;
using Tests.Shared.Audio;

namespace App.Tests.Scenes.Level;

public sealed class LevelSoundTests
{
    [Fact]
    public void A_level_won_by_the_bot_is_heard_popping_shooting_and_winning_over_the_music()
    {
        var device = new RecordingAudioDevice();
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new RecordingBackend(device) });
        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.OpenLevelScene();
        var sounds = scene.Sounds!.Sounds;

        var result = Assert.Single(AutoplayRunner.Run(host, scene, 1, 1, TextWriter.Null));

        Assert.True(result.Won);
        Assert.Contains(device.Plays, p => p.Clip == sounds.Music && p.Loop && p.Volume == 1f);
        Assert.Contains(device.Plays, p => sounds.Pops.Contains(p.Clip));
        Assert.Equal(result.ShotsUsed, device.Plays.Count(p => p.Clip == sounds.Shot));
        Assert.Single(device.Plays, p => p.Clip == sounds.Win);
        Assert.DoesNotContain(device.Plays, p => p.Clip == sounds.Lose);
        Assert.Contains(device.Plays, p => p.Clip.Name == sounds.Star.Name);
    }

    [Fact]
    public void Sound_turned_off_with_its_key_plays_effects_silently_and_is_remembered()
    {
        var device = new RecordingAudioDevice();
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new RecordingBackend(device) });
        var scene = AppRoot.Create(host).OpenLevelScene();
        var sounds = scene.Sounds!;

        host.Input.TapKey(Key.S);
        host.Input.TapKey(Key.M);
        host.RunFrames(1);
        sounds.Manager.PlayEffect(sounds.Sounds.Swap);

        Assert.False(scene.Variables.SoundOn.Value);
        Assert.False(scene.Variables.MusicOn.Value);
        Assert.Equal(0f, device.Plays[^1].Volume);
        Assert.Equal(0f, device.VolumeOf(device.Plays.Single(p => p.Clip == sounds.Sounds.Music)));
    }
}
