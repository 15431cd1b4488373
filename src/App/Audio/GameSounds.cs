using Engine;

namespace App.Audio;

/// <summary>
/// Every sound of the game, synthesized once when the game starts and brought to its loudness in
/// the balance. The music, most of the work, is rendered on a worker thread so the first frame does
/// not wait for it.
/// </summary>
public sealed class GameSounds
{
    /// <summary>The group of the pops' pitches: the mixer and the repeat filter hear them as one sound.</summary>
    public const string PopGroup = "pop";

    private static readonly float[] PopPitches = [0.88f, 0.96f, 1.05f, 1.14f];

    private readonly Task<AudioClip> _music;

    public GameSounds()
    {
        _music = Task.Run(() => MusicTrack.Render("music"));
        Pops = [.. PopPitches.Select((pitch, i) => Balanced(SoundPresets.Pop("pop " + (i + 1), pitch), SoundBalance.Pop, PopGroup))];
        Click = Balanced(SoundPresets.Click("click"), SoundBalance.Click);
        Swap = Balanced(Flip("swap"), SoundBalance.Swap);
        Shot = Balanced(SoundPresets.Whoosh("shot", 0.28f), SoundBalance.Shot);
        Bounce = Balanced(Knock("bounce"), SoundBalance.Bounce);
        Drop = Balanced(Bloop("drop"), SoundBalance.Drop);
        Star = Balanced(Chime("star"), SoundBalance.Star);
        Intro = Balanced(SoundPresets.Jingle("intro", [0, 7, 12], noteLength: 0.09f, rootHz: 659.25f), SoundBalance.Intro);
        Win = Balanced(SoundPresets.Jingle("win", [0, 4, 7, 4, 7, 12, 16], noteLength: 0.12f), SoundBalance.Win, ducksMusic: true);
        Lose = Balanced(Sigh("lose"), SoundBalance.Lose, ducksMusic: true);
    }

    /// <summary>One pop per pitch; a random one per ball keeps a cascade from sounding mechanical.</summary>
    public IReadOnlyList<AudioClip> Pops { get; }

    /// <summary>A button pressed.</summary>
    public AudioClip Click { get; }

    /// <summary>The launcher's two balls changing places.</summary>
    public AudioClip Swap { get; }

    public AudioClip Shot { get; }

    public AudioClip Bounce { get; }

    public AudioClip Drop { get; }

    /// <summary>Played higher for each star lit.</summary>
    public AudioClip Star { get; }

    public AudioClip Intro { get; }

    public AudioClip Win { get; }

    public AudioClip Lose { get; }

    /// <summary>The music, waiting for its rendering when it is not done yet.</summary>
    public AudioClip Music => _music.GetAwaiter().GetResult();

    /// <summary>Completes once the music is rendered.</summary>
    public Task<AudioClip> MusicReady => _music;

    public IEnumerable<AudioClip> All => [.. Pops, Click, Swap, Shot, Bounce, Drop, Star, Intro, Win, Lose, Music];

    /// <summary>The clip scaled so that its loudest 400 ms reach <paramref name="lufs"/>.</summary>
    public static AudioClip Balanced(AudioClip clip, double lufs, string? group = null, bool ducksMusic = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var gain = (float)Math.Pow(10.0, (lufs - LoudnessMeter.MomentaryPeakOf(clip.Samples, clip.SampleRate)) / 20.0);
        return new AudioClip(clip.Name, [.. clip.Samples.Select(s => s * gain)], clip.SampleRate) { Group = group ?? clip.Name, DucksMusic = ducksMusic };
    }

    /// <summary>A small wooden tock with a body, short enough for every wall.</summary>
    private static AudioClip Knock(string name) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 1050f, EndFrequency = 820f, Duration = 0.05f, Envelope = new Envelope(0.001f, 0.012f, 0.3f, 0.03f), Volume = 0.6f },
        new ToneLayer { StartFrequency = 2100f, EndFrequency = 1640f, Duration = 0.025f, Envelope = new Envelope(0.001f, 0.006f, 0.25f, 0.015f), Volume = 0.15f },
        new ToneLayer { Waveform = Waveform.Noise, Duration = 0.012f, Envelope = new Envelope(0.0005f, 0.004f, 0.3f, 0.006f), Volume = 0.3f, Filter = ToneFilter.BandPass(2500f, 2500f, 1f) },
    ]);

    /// <summary>Two quick rising blips, as the balls trade places.</summary>
    private static AudioClip Flip(string name) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 620f, EndFrequency = 700f, Duration = 0.05f, Envelope = new Envelope(0.002f, 0.015f, 0.35f, 0.025f), Volume = 0.4f },
        new ToneLayer { StartFrequency = 930f, EndFrequency = 1050f, Start = 0.045f, Duration = 0.07f, Envelope = new Envelope(0.002f, 0.02f, 0.35f, 0.035f), Volume = 0.4f },
    ]);

    /// <summary>A falling bloop as unheld balls let go.</summary>
    private static AudioClip Bloop(string name) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 620f, EndFrequency = 170f, Duration = 0.26f, Envelope = new Envelope(0.004f, 0.08f, 0.45f, 0.12f), Volume = 0.5f },
        new ToneLayer { Waveform = Waveform.Triangle, StartFrequency = 310f, EndFrequency = 85f, Duration = 0.26f, Envelope = new Envelope(0.004f, 0.08f, 0.45f, 0.12f), Volume = 0.15f, Filter = ToneFilter.LowPass(900f) },
    ]);

    /// <summary>A small bell: a sine with a faint octave and an inharmonic shimmer that dies first.</summary>
    private static AudioClip Chime(string name) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 1046.5f, EndFrequency = 1046.5f, Duration = 0.8f, Envelope = new Envelope(0.003f, 0.15f, 0.35f, 0.5f), Volume = 0.35f, VibratoDepth = 0.05f, VibratoRate = 6f },
        new ToneLayer { StartFrequency = 2093f, EndFrequency = 2093f, Duration = 0.45f, Envelope = new Envelope(0.003f, 0.1f, 0.3f, 0.28f), Volume = 0.1f },
        new ToneLayer { StartFrequency = 2888f, EndFrequency = 2888f, Duration = 0.25f, Envelope = new Envelope(0.002f, 0.06f, 0.2f, 0.15f), Volume = 0.05f },
    ]);

    /// <summary>Four soft notes stepping down, the last one left to ring.</summary>
    private static AudioClip Sigh(string name)
    {
        int[] steps = [0, -2, -4, -7];
        const float noteLength = 0.28f;
        var layers = new List<ToneLayer>();
        for (var i = 0; i < steps.Length; i++)
        {
            var frequency = 440f * MathF.Pow(2f, steps[i] / 12f);
            var duration = i == steps.Length - 1 ? 0.9f : noteLength * 1.5f;
            var envelope = new Envelope(0.01f, 0.15f, 0.5f, duration * 0.5f);
            layers.Add(new ToneLayer { StartFrequency = frequency, EndFrequency = frequency * 0.99f, Start = i * noteLength, Duration = duration, Envelope = envelope, Volume = 0.3f });
            layers.Add(new ToneLayer { Waveform = Waveform.Triangle, StartFrequency = frequency / 2f, EndFrequency = frequency / 2f, Start = i * noteLength, Duration = duration, Envelope = envelope, Volume = 0.1f, Filter = ToneFilter.LowPass(700f) });
        }

        return SoundSynthesizer.Render(name, layers);
    }
}
