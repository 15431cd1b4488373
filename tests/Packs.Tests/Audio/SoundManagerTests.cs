/*
 * Checks the sound manager as reached through SoundManagerEvent: volumes follow two saved
 * switches, loops keep one source per clip, and the manager itself is made from a template on
 * first use. Compose wires the switches into the template, so a test changes a switch and reads
 * the effect on the event object. Everything rests on a data fixture that can be restarted to
 * imitate a second run of the game.
 */
using Engine;
using Packs.DataManager;
using Packs.SoundManager;
using Packs.Tests.Data;

namespace Packs.Tests.Audio;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// 4,410 samples at 44,100 per second last a tenth of a second.
    /// </summary>
    private static readonly AudioClip Music = new("music", new float[4410], 44_100);
    private static readonly AudioClip Other = new("other", new float[4410], 44_100);

    /// <summary>
    /// Not readonly, because the restart test puts a new fixture here; Dispose then releases the
    /// current one.
    /// </summary>
    private DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_switches_start_on_and_turning_them_off_silences_effects_and_every_loop()
    {
        var (soundOn, musicOn, manager) = Compose();
        var loop = manager.PlayLoop(Music)!;
        Assert.Equal(1f, manager.SoundVolume);
        Assert.Equal(1f, loop.Volume);

        soundOn.Value = false;
        musicOn.Value = false;

        Assert.Equal(0f, manager.SoundVolume);
        Assert.Equal(0f, loop.Volume);
        // A loop started while music is off must be silent from the start, not only those that
        // were running when the switch changed.
        Assert.Equal(0f, manager.PlayLoop(Other)!.Volume);

        musicOn.Value = true;
        // The running loop gets its volume back without being started again, and the sound volume
        // stays at 0, as the two switches work apart.
        Assert.Equal(1f, loop.Volume);
        Assert.Equal(0f, manager.SoundVolume);
    }

    [Fact]
    public void Switches_turned_off_stay_off_in_the_next_run()
    {
        var (soundOn, musicOn, _) = Compose();
        soundOn.Value = false;
        musicOn.Value = false;
        // Saved before the restart, as the next run can know only what was written.
        _data.Bridge.SaveData(false);

        _data = _data.Restart();
        // Composed anew on the restarted fixture. Both switches default to on, so volumes of 0 can
        // come only from the saved values.
        var (_, _, manager) = Compose();

        Assert.Equal(0f, manager.SoundVolume);
        Assert.Equal(0f, manager.PlayLoop(Music)!.Volume);
    }

    [Fact]
    public void Volume_changes_are_announced_with_the_new_volume()
    {
        var (soundOn, musicOn, manager) = Compose();
        var heard = new List<string>();
        manager.OnSoundVolumeChanged += v => heard.Add($"sound {v}");
        manager.OnMusicVolumeChanged += v => heard.Add($"music {v}");

        soundOn.Value = false;
        musicOn.Value = false;
        soundOn.Value = true;

        // One entry for each change and in the order of the changes; a sound switch must not
        // announce a music volume, or the other way round.
        Assert.Equal(["sound 0", "music 0", "sound 1"], heard);
    }

    [Fact]
    public void A_clip_loops_on_one_source_and_playing_it_again_restarts_that_source()
    {
        var (_, _, manager) = Compose();
        var first = manager.PlayLoop(Music)!;
        _data.Host.RunFrames(30);
        // Taken after the 30 frames, so that only the second PlayLoop counts in the difference
        // below.
        var played = _data.Host.Audio.PlayCount;

        var again = manager.PlayLoop(Music);

        Assert.Same(first, again);
        Assert.True(first.Loop);
        Assert.True(first.IsPlaying);
        // The same source is kept, yet the play count rises by one: the loop starts over instead
        // of merely running on.
        Assert.Equal(played + 1, _data.Host.Audio.PlayCount);
        Assert.NotSame(first, manager.PlayLoop(Other));
    }

    [Fact]
    public void Stopping_a_loop_by_its_clip_or_its_source_stops_only_that_loop()
    {
        var (_, _, manager) = Compose();
        var music = manager.PlayLoop(Music)!;
        var other = manager.PlayLoop(Other)!;

        // Stops by clip, which works because each clip has its own source; the call further down
        // passes the source itself.
        manager.StopLoop(Music);
        Assert.False(music.IsPlaying);
        Assert.True(other.IsPlaying);

        manager.StopLoop(other);
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void The_manager_is_made_once_on_first_use_and_kept_across_scene_loads()
    {
        var (_, _, manager) = Compose();
        // Composing alone must not play anything.
        Assert.Equal(0, _data.Host.Audio.PlayCount);

        manager.PlayEffect(Other);
        // Kept from the first use and compared after the second, to show that one manager serves
        // both.
        var made = Assert.IsType<SoundManager.SoundManager>(manager.SoundManager);
        manager.PlayEffect(Other);

        Assert.Same(made, manager.SoundManager);
        // Objects of the persistent scene outlive scene loads; the test checks this placement and
        // does not load a scene.
        Assert.Same(_data.Host.Scenes.PersistentScene, made.SceneObject.Scene);
        Assert.Equal(2, _data.Host.Audio.PlayCount);
        Assert.Same(Other, _data.Host.Audio.LastPlayed);
    }

    [Fact]
    public void Without_a_template_nothing_plays_and_no_loop_is_given()
    {
        // soundManagerTemplate is left unset, so no manager can be made; effects are then ignored
        // and PlayLoop gives null instead of throwing.
        var manager = new SoundManagerEvent("SoundManagerEvent");

        manager.PlayEffect(Other);

        Assert.Null(manager.PlayLoop(Music));
        Assert.Equal(0, _data.Host.Audio.PlayCount);
    }

    /// <summary>
    /// Returns the switches along with the event object, since the manager made later from the
    /// template listens to these same two objects.
    /// </summary>
    private (SavedDataBoolObject SoundOn, SavedDataBoolObject MusicOn, SoundManagerEvent Manager) Compose()
    {
        var soundOn = _data.Bool("SoundOn", defaultValue: true);
        var musicOn = _data.Bool("MusicOn", defaultValue: true);
        // The switches are set while the template is built, so a manager has them from the moment
        // it is made on first use.
        var template = SceneObject.CreateTemplate(_data.Host, "SoundManager", o =>
        {
            var built = o.AddComponent<SoundManager.SoundManager>();
            built.soundOnSwitch = soundOn;
            built.musicOnSwitch = musicOn;
        }).GetComponent<SoundManager.SoundManager>();
        return (soundOn, musicOn, new SoundManagerEvent("SoundManagerEvent") { soundManagerTemplate = template });
    }
}
