/*
 * Keeps a fixed table of voices and hands out a number for each one started, by which callers
 * later stop it or change its volume. Play picks a slot, empties it, then fills it with either a
 * stream or an alias of a cached sound. Update has to run regularly, since it feeds the streams
 * and restarts looping aliases. A finished one-shot keeps its slot until the slot is reused,
 * stopped or disposed.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Plays synthesized clips through Raylib: each short clip is uploaded once, voices are aliases of it,
/// so the same pop can overlap itself, and looping voices restart when they end. A long clip (the
/// music) is streamed instead, so the device holds no whole copy of it.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int VoiceCount = 32;
    private const float StreamLongerThanSeconds = 4f;

    /// <summary>
    /// Keyed by clip instance, so two clips with equal content are uploaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Voice[] _voices = new Voice[VoiceCount];
    /// <summary>
    /// Incremented before use, so the first handle is 1 and 0 stays free to mean no voice.
    /// </summary>
    private int _nextHandle;

    public bool IsAvailable => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return 0;
        }

        var slot = FreeSlot();
        ref var voice = ref _voices[slot];
        // The slot may still hold a finished or displaced voice, whose native sound or stream
        // would leak if overwritten.
        Release(ref voice);
        voice.Handle = ++_nextHandle;
        voice.Loop = loop;
        voice.InUse = true;
        // A clip of exactly 4 seconds still takes the alias path.
        if (clip.Length > StreamLongerThanSeconds)
        {
            voice.Stream = new StreamedVoice(clip, volume, loop);
            return voice.Handle;
        }

        voice.Sound = Raylib_cs.Raylib.LoadSoundAlias(SoundFor(clip));
        Raylib_cs.Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib_cs.Raylib.PlaySound(voice.Sound);
        return voice.Handle;
    }

    public void Stop(int voiceHandle)
    {
        var slot = Find(voiceHandle);
        if (slot >= 0)
        {
            Release(ref _voices[slot]);
        }
    }

    public void SetVolume(int voiceHandle, float volume)
    {
        var slot = Find(voiceHandle);
        if (slot < 0)
        {
            return;
        }

        volume = Math.Clamp(volume, 0f, 1f);
        if (_voices[slot].Stream is { } stream)
        {
            stream.SetVolume(volume);
        }
        else
        {
            Raylib_cs.Raylib.SetSoundVolume(_voices[slot].Sound, volume);
        }
    }

    public void Update()
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            // A stream gets its loop flag at creation, so only aliases are restarted here; their
            // gap lasts until the next Update.
            if (voice.InUse && voice.Stream is { } stream)
            {
                stream.Feed();
            }
            else if (voice.InUse && voice.Loop && !Raylib_cs.Raylib.IsSoundPlaying(voice.Sound))
            {
                Raylib_cs.Raylib.PlaySound(voice.Sound);
            }
        }
    }

    public void Dispose()
    {
        // Aliases share their source sound's sample data, so voices go before the cached sounds
        // are unloaded.
        for (var i = 0; i < _voices.Length; i++)
        {
            Release(ref _voices[i]);
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib_cs.Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
    }

    private static void Release(ref Voice voice)
    {
        if (!voice.InUse)
        {
            return;
        }

        if (voice.Stream is { } stream)
        {
            stream.Dispose();
        }
        else
        {
            Raylib_cs.Raylib.StopSound(voice.Sound);
            Raylib_cs.Raylib.UnloadSoundAlias(voice.Sound);
        }

        // Clearing the handle too makes a later Stop or SetVolume with it do nothing.
        voice = default;
    }

    // A free voice, else one that finished, else the oldest one-shot: a new sound matters more.
    private int FreeSlot()
    {
        var oldest = -1;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.InUse || (!voice.Loop && !IsSounding(voice)))
            {
                return i;
            }

            // Handles only grow, so the lowest is the oldest: with one-shots 7, 5 and 9 sounding,
            // 5 is cut off.
            if (!voice.Loop && (oldest < 0 || voice.Handle < _voices[oldest].Handle))
            {
                oldest = i;
            }
        }

        // With every slot looping, the loop in slot 0 gives way.
        return oldest >= 0 ? oldest : 0;
    }

    private static bool IsSounding(in Voice voice) =>
        voice.Stream is { } stream ? stream.IsPlaying : Raylib_cs.Raylib.IsSoundPlaying(voice.Sound);

    private int Find(int handle)
    {
        // Play returns 0 for an empty clip, and cleared slots hold 0 too.
        if (handle == 0)
        {
            return -1;
        }

        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].InUse && _voices[i].Handle == handle)
            {
                return i;
            }
        }

        return -1;
    }

    private unsafe Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        // Raylib copies the samples into its own buffer, so the array is pinned only for the
        // upload.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }

        _sounds[clip] = sound;
        return sound;
    }

    private struct Voice
    {
        public Sound Sound;
        public StreamedVoice? Stream;
        public int Handle;
        public bool Loop;
        public bool InUse;
    }
}
