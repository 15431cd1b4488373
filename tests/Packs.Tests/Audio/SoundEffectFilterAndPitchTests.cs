/*
 * Checks three sound helpers on a running host: a filter that drops repeats of a sound inside a
 * time window, a pitch player that steps a source's pitch through a range, and an instance object
 * that passes calls on to a player. The constructor builds one host on a manual clock and one
 * manager event, which the Filter and PitchPlayer helpers wire into the object under test. Tests
 * move time by advancing the clock or running frames, then read the host's play count or the
 * source's state. xUnit builds a new instance for each test, so neither plays nor elapsed time
 * carry over.
 */
using Engine;
using Packs.SoundManager;
using Tests.Shared.Audio;

namespace Packs.Tests.Audio;

public sealed class SoundEffectFilterAndPitchTests : IDisposable
{
    private static readonly AudioClip Pop = new("pop", new float[441], 44_100);
    private static readonly AudioClip Tick = new("tick", new float[441], 44_100);

    private readonly ManualClock _clock = new();
    private readonly GameHost _host;
    private readonly SoundManagerEvent _manager;

    public SoundEffectFilterAndPitchTests()
    {
        _host = PackHost.Create(new HostOptions { RealClock = _clock, ConsoleLogLevel = null });
        var template = SceneObject.CreateTemplate(_host, "SoundManager", o => o.AddComponent<SoundManager.SoundManager>()).GetComponent<SoundManager.SoundManager>();
        _manager = new SoundManagerEvent("SoundManagerEvent") { soundManagerTemplate = template };
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_repeat_within_the_window_is_dropped_and_one_after_it_plays()
    {
        var filter = Filter(0.1f);
        // Moves well past the window first, because a request made within 0.1 s of the start is
        // dropped even when nothing has played yet.
        _clock.Advance(10);

        filter.PlayEffect(Pop);
        _host.RunFrame(0.05f);
        filter.PlayEffect(Pop);
        Assert.Equal(1, _host.Audio.PlayCount);

        // Now 0.15 s after the play that was heard, so the 0.1 s window has passed.
        _host.RunFrame(0.1f);
        filter.PlayEffect(Pop);
        Assert.Equal(2, _host.Audio.PlayCount);
    }

    [Fact]
    public void A_dropped_repeat_does_not_extend_the_window()
    {
        var filter = Filter(0.1f);
        _clock.Advance(10);
        filter.PlayEffect(Pop);
        _host.RunFrame(0.08f);
        filter.PlayEffect(Pop);

        // 0.12 s after the first play but only 0.04 s after the dropped one; a window restarted by
        // the drop would swallow this request and leave the count at 1.
        _host.RunFrame(0.04f);
        filter.PlayEffect(Pop);

        Assert.Equal(2, _host.Audio.PlayCount);
    }

    [Fact]
    public void Different_clips_never_block_each_other()
    {
        var filter = Filter(0.1f);
        _clock.Advance(10);

        filter.PlayEffect(Pop);
        filter.PlayEffect(Tick);

        Assert.Equal(2, _host.Audio.PlayCount);
        Assert.Same(Tick, _host.Audio.LastPlayed);
    }

    /// <summary>
    /// Each request is frame:clip. At 60 frames a second, frame 1 comes 0.017 s after frame 0 and
    /// is still inside the 0.1 s window, while frame 7 comes at 0.117 s and is outside it. In the
    /// last row two of the three ticks and two of the three pops are heard, which makes 4.
    /// </summary>
    [Theory]
    [InlineData("0:pop1 0:pop2", 2)]
    [InlineData("0:pop1 0:pop2 0:pop3 0:pop4", 2)]
    [InlineData("0:pop1 0:pop1 0:pop1", 2)]
    [InlineData("0:pop1 1:pop2", 1)]
    [InlineData("0:pop1 1:pop2 1:pop3", 1)]
    [InlineData("0:pop1 7:pop2", 2)]
    [InlineData("0:pop1 0:pop2 7:pop3 7:pop4 7:pop1", 4)]
    [InlineData("0:pop1 0:tick 0:tick 0:tick 0:pop2 0:pop3", 4)]
    public void The_variants_of_one_sound_are_filtered_as_one_and_at_most_two_start_in_a_frame(string requests, int heard)
    {
        var filter = Filter(0.1f);
        _clock.Advance(10);
        var clips = new Dictionary<string, AudioClip>
        {
            ["pop1"] = Variant("pop 1"),
            ["pop2"] = Variant("pop 2"),
            ["pop3"] = Variant("pop 3"),
            ["pop4"] = Variant("pop 4"),
            ["tick"] = Tick,
        };

        var frame = 0;
        foreach (var request in requests.Split(' '))
        {
            var parts = request.Split(':');
            // The frame counter only moves forward, so the requests of a row must be listed in
            // rising frame order.
            for (; frame < int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture); frame++)
            {
                _host.RunFrame(1f / 60f);
            }

            filter.PlayEffect(clips[parts[1]]);
        }

        Assert.Equal(heard, _host.Audio.PlayCount);
    }

    [Fact]
    public void A_first_request_right_after_start_is_dropped()
    {
        var filter = Filter(0.1f);
        _clock.Advance(0.05);

        filter.PlayEffect(Pop);

        Assert.Equal(0, _host.Audio.PlayCount);
    }

    /// <summary>
    /// From 1.0 the steps give 1.1 and 1.2; the third reaches the top of 1.3, where the pitch
    /// either returns to 1.0 at once or stays.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0f)]
    [InlineData(false, 1.3f)]
    public void Pitch_climbs_by_its_step_and_at_the_top_wraps_or_stays(bool repeat, float afterTop)
    {
        var player = PitchPlayer(1f, 1.3f, 0.1f, repeat);
        var heard = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            player.IncreasePitch();
            heard.Add(player.Pitch);
        }

        Assert.Equal(1.1f, heard[0], 3);
        Assert.Equal(1.2f, heard[1], 3);
        Assert.Equal(afterTop, heard[2], 3);
    }

    [Fact]
    public void Reset_goes_back_to_the_lowest_pitch_and_a_percent_picks_a_point_of_the_range()
    {
        var player = PitchPlayer(1f, 1.5f, 0.1f, repeat: false);
        // Halfway through the range: 1 + 0.5 × (1.5 − 1) = 1.25. The 4 passed further down lies
        // beyond the range and ends at the maximum.
        player.Play(0.5f);
        Assert.Equal(1.25f, player.Pitch, 3);

        player.Play(4f);
        Assert.Equal(1.5f, player.Pitch, 3);

        player.ResetPitch();
        Assert.Equal(1f, player.Pitch, 3);
    }

    [Fact]
    public void A_pitched_play_sounds_an_octave_higher_for_half_as_long()
    {
        var rate = 8000;
        // One second of a 200 Hz sine, so 200 cycles. At pitch 2 the same 200 cycles must fit into
        // half a second, which is why the test needs both the duration and the number of
        // crossings.
        var tone = new AudioClip("tone", [.. Enumerable.Range(0, rate).Select(i => MathF.Sin(MathF.Tau * 200f * i / rate))], rate);
        var speakers = new CapturedAudioOutput();
        using var host = PackHost.Create(new HostOptions { Backend = new RecordingBackend(speakers), ConsoleLogLevel = null });
        var source = host.CreateObject("source").AddComponent<AudioSource>();

        source.Pitch = 2f;
        source.PlayOneShot(tone);
        host.RunFrames(60);

        // Takes the first and last samples above a small threshold, so silence around the tone
        // does not count towards its length.
        var heard = speakers.Samples.Select((s, i) => (s, i)).Where(p => MathF.Abs(p.s) > 0.01f).Select(p => p.i).ToList();
        var seconds = (heard[^1] - heard[0]) / (double)speakers.SampleRate;
        Assert.InRange(seconds, 0.49, 0.51);
        Assert.InRange(UpwardCrossings([.. speakers.Samples]), 198, 202);
        Assert.Same(tone, host.Audio.LastPlayed);
    }

    [Fact]
    public void The_pitch_player_follows_sound_volume_changes_and_starts_silent_when_sound_is_off()
    {
        var manager = (SoundManager.SoundManager)_manager.SoundManager!;
        // Set before the player is enabled, so the zero volume must be picked up on enabling and
        // not through a later change.
        manager.SoundVolume = 0f;
        var player = PitchPlayer(1f, 1.3f, 0.1f, repeat: false);
        Assert.Equal(0f, player.source!.Volume);

        manager.SoundVolume = 1f;
        Assert.Equal(1f, player.source.Volume);

        // A disabled player must stop following the manager: its source keeps volume 1 when the
        // sound goes to 0.
        player.SceneObject.SetActive(false);
        manager.SoundVolume = 0f;
        Assert.Equal(1f, player.source.Volume);
    }

    [Fact]
    public void The_instance_object_reaches_the_player_enabled_last()
    {
        var instance = new SoundPitchPlayerInstance("SoundPitchPlayerInstance");
        PitchPlayer(1f, 1.3f, 0.1f, repeat: false, instance);
        var last = PitchPlayer(1f, 1.3f, 0.1f, repeat: false, instance);

        instance.IncreasePitch();
        instance.Play();

        Assert.Same(last, instance.Instance);
        Assert.Equal(1.1f, last.Pitch, 3);
        Assert.Equal(1, _host.Audio.PlayCount);
    }

    private static AudioClip Variant(string name) => new(name, new float[441], 44_100) { Group = "pop" };

    /// <summary>
    /// Counts steps from below zero to zero or above, one per cycle. Leading silence followed by a
    /// rise adds nothing, since zero is not below zero; hence the small tolerance in the caller.
    /// </summary>
    private static int UpwardCrossings(float[] samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }

    private SoundPlayEffectAntiImmediately Filter(float window) =>
        new("SoundPlayEffectAntiImmediately", _host.Time) { deltaTime = window, soundManagerEvent = _manager };

    private SoundPitchPlayer PitchPlayer(float min, float max, float step, bool repeat, SoundPitchPlayerInstance? instance = null)
    {
        var playerObject = _host.CreateObject("pitch player");
        // Kept inactive until the fields are set, so the player's enabling step already finds its
        // manager, source and instance object.
        playerObject.SetActive(false);
        var source = playerObject.AddComponent<AudioSource>();
        source.Clip = Pop;
        var player = playerObject.AddComponent<SoundPitchPlayer>();
        player.soundManagerEvent = _manager;
        player.instanceObject = instance;
        player.source = source;
        player.minPitch = min;
        player.maxPitch = max;
        player.pitchStep = step;
        player.repeatPitch = repeat;
        playerObject.SetActive(true);
        return player;
    }
}
