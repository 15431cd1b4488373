/*
 * Drives an audio output that writes the mix to a WAV file, then reads the file back and checks
 * its format and samples. Advance takes a mixer and a frame time; the sound collects under a
 * partial name carrying the process id, and disposing the output puts the finished file at its
 * real path. xUnit makes a new instance for each test, so each has its own folder and host, which
 * Dispose removes.
 */
using System.Diagnostics;
using Engine;
using Tests.Shared.Audio;

namespace Engine.Tests.Audio;

public sealed class WavFileAudioOutputTests : IDisposable
{
    private const int Rate = AudioMixer.DefaultSampleRate;
    private readonly string _folder = Directory.CreateTempSubdirectory("wav-out-").FullName;
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(1f / 60f, 90)]
    [InlineData(1f / 144f, 200)]
    [InlineData(0.1f, 12)]
    public void The_file_holds_exactly_what_the_mixer_gave_the_speakers_as_16_bit_mono(float frameSeconds, int frames)
    {
        var path = Path.Combine(_folder, "run.wav");
        // Rendering moves a mixer's playback on, so the expected samples come from a second mixer
        // playing the same sounds.
        var (heard, twin) = (Mixer(), Mixer());
        using (var file = new WavFileAudioOutput(path, _host.Log))
        {
            for (var i = 0; i < frames; i++)
            {
                file.Advance(heard, frameSeconds);
            }
        }

        // Read only after the using block, because the file appears under its final name on
        // disposal.
        var (rate, channels, bits, samples) = Read(path);
        var expected = new float[(int)(frames * frameSeconds * Rate)];
        twin.Render(expected);
        Assert.Equal((Rate, 1, 16), (rate, channels, bits));
        // The total is a sum of rounded float frame times, so it may come out one sample short.
        Assert.InRange(samples.Length, expected.Length - 1, expected.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            // Full scale maps to 32,767. Matching sample for sample at three frame lengths shows
            // that cutting the mix into frames does not alter it.
            Assert.Equal((short)MathF.Round(expected[i] * short.MaxValue), samples[i]);
        }

        Assert.False(File.Exists($"{path}.{Environment.ProcessId}.partial"));
    }

    [Fact]
    public void A_run_cut_short_leaves_a_playable_file_up_to_its_last_second()
    {
        var path = Path.Combine(_folder, "cut.wav");
        var file = new WavFileAudioOutput(path, _host.Log);
        var mixer = Mixer();
        for (var i = 0; i < 150; i++)
        {
            file.Advance(mixer, 1f / 60f);
        }

        var partial = $"{path}.{Environment.ProcessId}.partial";
        // Read while the output is still open, as if the process had died here. The 150 frames
        // make 2.5 s; at least the first second must be readable already, with a valid header.
        var samples = Read(partial).Samples;
        Assert.False(File.Exists(path));
        Assert.InRange(samples.Length, Rate, 150 * Rate / 60);
        file.Dispose();
        Assert.Equal(150 * Rate / 60, Read(path).Samples.Length);
    }

    [Fact]
    public async Task A_named_pipe_in_the_way_is_replaced_without_waiting_for_a_reader()
    {
        var path = Path.Combine(_folder, "pipe.wav");
        // Opening a named pipe for writing normally blocks until something opens it for reading,
        // and nothing does here.
        using (var mkfifo = Process.Start("mkfifo", path))
        {
            await mkfifo.WaitForExitAsync();
        }

        var write = Task.Run(() =>
        {
            using var file = new WavFileAudioOutput(path, _host.Log);
            file.Advance(Mixer(), 0.5f);
        });

        // Racing the writer against a delay turns a hang into a failed test. WhenAny does not
        // rethrow an error from the writer; the length check below would expose it.
        Assert.Same(write, await Task.WhenAny(write, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(Rate / 2, Read(path).Samples.Length);
    }

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("missing/run.wav", "cannot be written")]
    public void A_file_that_cannot_be_written_is_logged_and_the_run_goes_on_silently(string name, string reason)
    {
        var path = Path.Combine(_folder, name);
        Directory.CreateDirectory(Path.Combine(_folder, "folder"));
        // Registered before the output is created, so it covers errors from the constructor as
        // well as from Advance.
        using var expected = _host.Log.ExpectError(reason);

        using var file = new WavFileAudioOutput(path, _host.Log);
        file.Advance(Mixer(), 0.5f);

        Assert.False(file.IsWriting);
        Assert.True(Directory.Exists(Path.Combine(_folder, "folder")));
    }

    /// <summary>
    /// Builds the same mix on each call, which the twin comparison relies on. The clip holds 990
    /// whole cycles, so it loops without a jump; at pitch 1.5 it wraps after 2 s, within the 2.5 s
    /// run.
    /// </summary>
    private static AudioMixer Mixer()
    {
        var mixer = new AudioMixer();
        var tone = new AudioClip("tone", [.. Enumerable.Range(0, 3 * Rate).Select(i => 0.9f * MathF.Sin(MathF.Tau * 330f * i / Rate))], Rate);
        mixer.Play(tone, 1f, loop: true, pitch: 1f, AudioBus.Effects);
        mixer.Play(tone, 1f, loop: true, pitch: 1.5f, AudioBus.Effects);
        mixer.Commit();
        return mixer;
    }

    private static WavContent Read(string path) => WavFileReader.Read(path);
}
