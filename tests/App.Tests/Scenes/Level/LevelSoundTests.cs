/*
 * Plays the composed level scene and judges its sound in two ways: a PlayLog lists the clips that
 * were started, with their volumes, and a CapturedAudioOutput behind a RecordingBackend keeps the
 * samples for measuring in decibels. Each test makes its own host and attaches the log before the
 * scene opens, so that no early play is missed. It then advances the level by frames, and sample
 * positions noted on the way mark where a measurement begins.
 */
using App.Audio;
using App.Autoplay;
using App.Composition;
using App.Scenes.Level;
using App.Tests.Support;
using Engine;
using GameComponents.Levels.Authoring;
using Packs.ButtonTemplate;
using Tests.Shared.Audio;

namespace App.Tests.Scenes.Level;

public sealed class LevelSoundTests
{
    [Fact]
    public void A_level_won_by_the_bot_is_heard_popping_shooting_and_winning_over_the_music()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var device = new PlayLog(host);
        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        var sounds = scene.Sounds!.Sounds;

        var result = Assert.Single(AutoplayRunner.Run(host, scene, 1, 1, TextWriter.Null));

        Assert.True(result.Won);
        Assert.Contains(device.Plays, p => p.Clip == sounds.Music && p.Loop && p.Volume == 1f);
        Assert.Contains(device.Plays, p => sounds.Pops.Contains(p.Clip));
        Assert.Equal(result.ShotsUsed, device.Plays.Count(p => p.Clip == sounds.Shot));
        Assert.Single(device.Plays, p => p.Clip == sounds.Win);
        Assert.DoesNotContain(device.Plays, p => p.Clip == sounds.Lose);
        // Matched by name where the checks above compare the clips themselves, so another clip
        // object carrying the same name would also pass.
        Assert.Contains(device.Plays, p => p.Clip.Name == sounds.Star.Name);
    }

    [Fact]
    public void Sound_turned_off_with_its_key_plays_effects_silently_and_is_remembered()
    {
        var speakers = new CapturedAudioOutput();
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new RecordingBackend(speakers) });
        var device = new PlayLog(host);
        var scene = AppRoot.Create(host).Flow.OpenLevelScene();
        var sounds = scene.Sounds!;
        host.RunFrames(120);
        // Looks at the last SampleRate / 2 entries only. Without this check the silence asserted
        // at the end would also pass if nothing had ever played.
        Assert.True(speakers.PeakDbfs(from: speakers.Samples.Count - speakers.SampleRate / 2) > -40.0, "the music should be heard before the keys");

        host.Input.TapKey(Key.S);
        host.Input.TapKey(Key.M);
        host.RunFrames(1);
        // Played by hand after the mute so that the log has a fresh entry: a muted effect is still
        // started, only with volume 0.
        sounds.Manager.PlayEffect(sounds.Sounds.Swap);
        host.RunFrames(3);
        // Three frames have passed since the effect, so sound from before the mute falls outside
        // the measured stretch.
        var afterTheKeys = speakers.Samples.Count;
        host.RunFrames(30);

        Assert.False(scene.Variables.SoundOn.Value);
        Assert.False(scene.Variables.MusicOn.Value);
        Assert.Equal(0f, device.Plays[^1].Volume);
        Assert.True(speakers.PeakDbfs(from: afterTheKeys) < -90.0, "nothing should be heard once both are off");
    }

    [Fact]
    public void Four_pops_in_one_frame_and_a_big_drop_over_the_music_stay_under_the_ceiling_with_little_left_for_the_limiter()
    {
        var speakers = new CapturedAudioOutput();
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new RecordingBackend(speakers) });
        var log = new PlayLog(host);
        var scene = AppRoot.Create(host).Flow.OpenLevelScene();
        // Six reds along the top hold thirty balls below them.
        var record = LevelTextGrid.Parse("ballCount: 20\nrows:\nR R R R R R\n G B Y G B\nB Y G B Y\n Y G B Y G\nG B Y G B\n B Y G B Y\nY G B Y G").Data;
        scene.Controller.StartGame(record, 0);
        Assert.True(host.RunUntil(() => scene.Controller.UserControlling, 60 * 20), "the level never became playable");
        host.RunFrames(150);
        var from = speakers.Samples.Count;
        var destroy = scene.Board.Destroy;
        var reds = scene.Board.Board.Balls.Where(b => b.ballTypeId?.Id == "Red").ToList();
        Assert.Equal(6, reds.Count);

        var playsBefore = log.Plays.Count;
        // No frame runs between the calls, so the four bursts compete within one frame; only two
        // of them may start a pop clip.
        for (var i = 0; i < 4; i++)
        {
            destroy.ExplodeBallEffect(reds[i].WorldPosition, reds[i].ballTypeId!);
        }

        host.RunFrames(12);
        // The loudest sample of any pop, scaled by the effects headroom, is the peak one pop can
        // reach. If that is 0.5, it equals about -6.02 dBFS and the four together may reach -5.52.
        var onePop = scene.Sounds!.Sounds.Pops.Max(pop => pop.Samples.Max(MathF.Abs)) * AudioMixer.DbToGain(AudioMixer.EffectsHeadroomDb);
        var fourPops = CapturedAudioOutput.PeakDbfs(speakers.Effects, from);
        Assert.Equal(2, log.Plays.Skip(playsBefore).Count(p => p.Clip.Group == GameSounds.PopGroup));
        Assert.True(fourPops <= 20.0 * Math.Log10(onePop) + 0.5, $"four pops at once peak at {fourPops:F2} dBFS, one at {20.0 * Math.Log10(onePop):F2}");

        // Destroying the top row takes away what holds the other balls up, so they fall and the
        // board must end empty.
        destroy.AddToDestroy(reds);
        Assert.True(host.RunUntil(() => !destroy.Destroying && !scene.Board.Drop.Effecting, 60 * 10), "the drop never ended");
        host.RunFrames(60);

        Assert.Empty(scene.Board.Board.Balls);
        // Counts from the start of the log, so the two pops of the first half are included.
        Assert.True(log.Plays.Count(p => p.Clip.Group == GameSounds.PopGroup) >= 8, "the bursts should be heard");
        Assert.True(speakers.PeakDbfs(from) <= AudioMixer.CeilingDb, $"the mix peaks at {speakers.PeakDbfs(from):F2} dBFS");
        var beforeLimiter = CapturedAudioOutput.PeakDbfs(speakers.BeforeLimiter, from);
        // The output may not pass the ceiling at all, but the signal entering the limiter may
        // exceed it by up to 1 dB.
        Assert.True(beforeLimiter <= AudioMixer.CeilingDb + 1.0, $"the limiter had to take {beforeLimiter - AudioMixer.CeilingDb:F2} dB off");
    }

    [Fact]
    public void A_button_of_the_settings_pressed_clicks_with_a_sound_of_its_own()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var log = new PlayLog(host);
        var scene = AppRoot.Create(host).Flow.OpenLevelScene();
        scene.Flow.Play(0);
        Assert.True(host.RunUntil(() => scene.Controller.UserControlling, 60 * 20), "the level never became playable");
        host.Input.TapKey(Key.P);
        host.RunFrames(30);
        var buttons = new List<ButtonTemplateHelper>();
        foreach (var root in host.Scenes.ActiveScene.RootObjects)
        {
            root.GetComponentsInChildren(buttons);
        }

        var button = buttons.First(b => b.SceneObject.ActiveInHierarchy && b.Interactable).GetComponent<UiRect>()!;
        // Carries the rect's local origin to screen space, which gives a point to press wherever
        // the layout has put the button.
        host.Input.PressPointer(System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, button.ToScreen));
        host.RunFrame(1f / 60f);

        Assert.Same(scene.Sounds!.Sounds.Click, log.Plays[^1].Clip);
    }
}
