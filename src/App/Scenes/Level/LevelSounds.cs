using App.Audio;
using Engine;
using Packs.SoundManager;

namespace App.Scenes.Level;

/// <summary>
/// The level's sound: the manager behind its switches, the music, and every effect bound to the
/// event that makes it. Bursts (pops, bounces, drops) go through the repeat filter.
/// </summary>
public sealed class LevelSounds
{
    /// <summary>Identical effects closer together than this are heard once.</summary>
    public const float RepeatWindow = 0.05f;

    /// <summary>The third star rings a fifth above the first, the second a major third.</summary>
    public const float StarTopPitch = 1.5f;

    private LevelSounds(GameSounds sounds, SoundManagerEvent manager, SoundPlayEffectAntiImmediately filter, SoundPitchPlayer starPlayer)
    {
        Sounds = sounds;
        Manager = manager;
        Filter = filter;
        StarPlayer = starPlayer;
    }

    public GameSounds Sounds { get; }

    public SoundManagerEvent Manager { get; }

    public SoundPlayEffectAntiImmediately Filter { get; }

    public SoundPitchPlayer StarPlayer { get; }

    public static LevelSounds Build(LevelScene scene, GameSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(sounds);
        var host = scene.Controller.Host;
        var variables = scene.Variables;
        var template = SceneObject.CreateTemplate(host, nameof(SoundManager), o =>
        {
            var built = o.AddComponent<SoundManager>();
            built.soundOnSwitch = variables.SoundOn;
            built.musicOnSwitch = variables.MusicOn;
        }).GetComponent<SoundManager>();
        var manager = new SoundManagerEvent(nameof(SoundManagerEvent)) { soundManagerTemplate = template };
        var filter = new SoundPlayEffectAntiImmediately(nameof(SoundPlayEffectAntiImmediately), host.Time) { deltaTime = RepeatWindow, soundManagerEvent = manager };

        var soundObject = host.CreateObject("Level Sounds");
        var keys = soundObject.AddComponent<SoundSwitchKeys>();
        keys.musicOn = variables.MusicOn;
        keys.soundOn = variables.SoundOn;
        var starPlayer = BuildStarPlayer(soundObject, manager, sounds.Star);
        var chime = soundObject.AddComponent<StarChime>();
        chime.pitchPlayer = starPlayer;
        scene.Hud.Progress.onStarCountChanged.AddListener(chime.TriggerStarCountChanged);

        var random = host.Random;
        var pops = sounds.Pops;
        scene.Board.Destroy.onBallDestroyed.AddListener((_, _) => filter.PlayEffect(pops[random.Range(0, pops.Count)]));
        scene.Board.Drop.onDroppedDone.AddListener(() => filter.PlayEffect(sounds.Drop));
        scene.Controller.ballShootingView?.onBallBounce.AddListener(() => filter.PlayEffect(sounds.Bounce));
        scene.Launcher.onBallPop.AddListener(_ => manager.PlayEffect(sounds.Shot));
        scene.Launcher.onRotateByClick.AddListener(() => manager.PlayEffect(sounds.Swap));
        scene.Hud.Intro.actionPlaySound.AddListener(() => manager.PlayEffect(sounds.Intro));
        scene.Flow.LevelEnded += result => manager.PlayEffect(result.Won ? sounds.Win : sounds.Lose);
        if (scene.Flow.outcome is { } outcome)
        {
            outcome.onReplay.AddListener(() => manager.PlayEffect(sounds.Swap));
            outcome.onNext.AddListener(() => manager.PlayEffect(sounds.Swap));
        }

        manager.PlayLoop(sounds.Music);
        return new LevelSounds(sounds, manager, filter, starPlayer);
    }

    private static SoundPitchPlayer BuildStarPlayer(SceneObject parent, SoundManagerEvent manager, AudioClip star)
    {
        var playerObject = parent.CreateChild("Star Chime");
        playerObject.SetActive(false);
        var source = playerObject.AddComponent<AudioSource>();
        source.Clip = star;
        var player = playerObject.AddComponent<SoundPitchPlayer>();
        player.soundManagerEvent = manager;
        player.instanceObject = new SoundPitchPlayerInstance(nameof(SoundPitchPlayerInstance));
        player.source = source;
        player.minPitch = 1f;
        player.maxPitch = StarTopPitch;
        player.pitchStep = (StarTopPitch - 1f) / 2f;
        playerObject.SetActive(true);
        return player;
    }
}
