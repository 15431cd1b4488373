using Engine;

namespace App.Audio;

/// <summary>
/// Every sound of the game, synthesized once when the game starts. The music, most of the work, is
/// rendered on a worker thread so the first frame does not wait for it.
/// </summary>
public sealed class GameSounds
{
    private static readonly float[] PopPitches = [0.88f, 0.96f, 1.05f, 1.14f];

    private readonly Task<AudioClip> _music;

    public GameSounds()
    {
        _music = Task.Run(() => MusicTrack.Render("music"));
        Pops = [.. PopPitches.Select((pitch, i) => SoundPresets.Pop("pop " + (i + 1), pitch))];
        Swap = SoundPresets.Click("swap");
        Shot = SoundPresets.Whoosh("shot", 0.3f);
        Bounce = Knock("bounce");
        Drop = Bloop("drop");
        Star = Chime("star");
        Intro = SoundPresets.Jingle("intro", [0, 7, 12], noteLength: 0.09f, rootHz: 659.25f);
        Win = SoundPresets.Jingle("win", [0, 4, 7, 4, 7, 12, 16], noteLength: 0.12f);
        Lose = Sigh("lose");
    }

    /// <summary>One pop per pitch; a random one per ball keeps a cascade from sounding mechanical.</summary>
    public IReadOnlyList<AudioClip> Pops { get; }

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

    public IEnumerable<AudioClip> All => [.. Pops, Swap, Shot, Bounce, Drop, Star, Intro, Win, Lose, Music];

    /// <summary>A tiny soft knock, quiet enough to hear on every wall.</summary>
    private static AudioClip Knock(string name) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 1500f, EndFrequency = 1100f, Duration = 0.03f, Envelope = new Envelope(0.001f, 0.01f, 0.3f, 0.015f), Volume = 0.22f },
        new ToneLayer { Waveform = Waveform.Noise, Duration = 0.012f, Envelope = new Envelope(0.0005f, 0.004f, 0.3f, 0.006f), Volume = 0.06f, Filter = ToneFilter.LowPass(4000f) },
    ]);

    /// <summary>A falling bloop as unheld balls let go.</summary>
    private static AudioClip Bloop(string name) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 520f, EndFrequency = 180f, Duration = 0.22f, Envelope = new Envelope(0.005f, 0.08f, 0.4f, 0.1f), Volume = 0.35f },
        new ToneLayer { Waveform = Waveform.Triangle, StartFrequency = 260f, EndFrequency = 90f, Duration = 0.22f, Envelope = new Envelope(0.005f, 0.08f, 0.4f, 0.1f), Volume = 0.12f, Filter = ToneFilter.LowPass(800f) },
    ]);

    /// <summary>A small bell: a sine with a faint octave and an inharmonic shimmer that dies first.</summary>
    private static AudioClip Chime(string name) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 1046.5f, EndFrequency = 1046.5f, Duration = 0.7f, Envelope = new Envelope(0.003f, 0.15f, 0.35f, 0.45f), Volume = 0.35f },
        new ToneLayer { StartFrequency = 2093f, EndFrequency = 2093f, Duration = 0.4f, Envelope = new Envelope(0.003f, 0.1f, 0.3f, 0.25f), Volume = 0.1f },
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
