/*
 * Wires the level's gameplay events to sound effects and adds the components for the sound keys
 * and the star chime. Build reads the HUD, board, launcher, controller and flow of the scene to
 * subscribe to them, so they must be in place before it runs. From then on the events drive the
 * sounds, and the returned object only exposes the shared sound services and the star player.
 */
using App.Audio;
using App.Composition;
using Engine;
using Packs.SoundManager;

namespace App.Scenes.Level;

/// <summary>
/// The level's sound: the switch keys, the star chime, and every effect bound to the
/// event that makes it. Bursts (pops, bounces, drops) go through the repeat filter.
/// </summary>
public sealed class LevelSounds
{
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

    public static LevelSounds Build(SceneBuildContext build, LevelScene scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(build);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var host = build.Host;
        var variables = root.Variables;
        var sounds = root.Sounds;
        var manager = root.SoundManager;
        var filter = root.SoundFilter;

        var soundObject = build.CreateObject("Level Sounds");
        var keys = soundObject.AddComponent<SoundSwitchKeys>();
        keys.musicOn = variables.MusicOn;
        keys.soundOn = variables.SoundOn;
        var starPlayer = BuildStarPlayer(soundObject, manager, sounds.Star);
        var chime = soundObject.AddComponent<StarChime>();
        chime.pitchPlayer = starPlayer;
        scene.Hud.Progress.onStarCountChanged.AddListener(chime.TriggerStarCountChanged);

        var random = host.Random;
        var pops = sounds.Pops;
        // Each call draws a new index, so a group popping together mixes different pop clips;
        // destroyed board balls and bonus ball bursts share this path and its filter.
        void PlayPop() => filter.PlayEffect(pops[random.Range(0, pops.Count)]);
        scene.Board.Destroy.onBallDestroyed.AddListener((_, _) => PlayPop());
        scene.Launcher.bonusBallFlight?.onBallBurst.AddListener((_, _) => PlayPop());
        scene.Board.Drop.onDroppedDone.AddListener(() => filter.PlayEffect(sounds.Drop));
        scene.Controller.ballShootingView?.onBallBounce.AddListener(() => filter.PlayEffect(sounds.Bounce));
        // From here on effects go straight to the manager, past the repeat filter, as they answer
        // single actions or moments rather than bursts.
        scene.Launcher.onBallPop.AddListener(_ => manager.PlayEffect(sounds.Shot));
        scene.Launcher.onRotateByClick.AddListener(() => manager.PlayEffect(sounds.Swap));
        scene.Hud.Intro.actionPlaySound.AddListener(() => manager.PlayEffect(sounds.Intro));
        scene.Flow.LevelEnded += result => manager.PlayEffect(result.Won ? sounds.Win : sounds.Lose);
        return new LevelSounds(sounds, manager, filter, starPlayer);
    }

    private static SoundPitchPlayer BuildStarPlayer(SceneObject parent, SoundManagerEvent manager, AudioClip star)
    {
        var playerObject = parent.CreateChild("Star Chime");
        // Kept inactive until the clip, source and pitch range are all set, then switched on at
        // the end.
        playerObject.SetActive(false);
        var source = playerObject.AddComponent<AudioSource>();
        source.Clip = star;
        var player = playerObject.AddComponent<SoundPitchPlayer>();
        player.soundManagerEvent = manager;
        player.instanceObject = new SoundPitchPlayerInstance(nameof(SoundPitchPlayerInstance));
        player.source = source;
        player.minPitch = 1f;
        player.maxPitch = StarTopPitch;
        // Three stars span two steps: (1.5 - 1) / 2 = 0.25, giving pitches 1, 1.25 and 1.5.
        // StarChime, with its default starCount of 3, passes the matching shares 0, 0.5 and 1, so
        // changing the number of stars means changing this divisor too.
        player.pitchStep = (StarTopPitch - 1f) / 2f;
        playerObject.SetActive(true);
        return player;
    }
}
