/*
 * Lets the bot play 600 frames into a sound server started for the test and judges the recording
 * of what reached the speakers. Recording must begin before the game process and be stopped before
 * the file is read. The samples are then checked for a beginning, enough length, few gaps and a
 * peak within range.
 */
using App.Tests.Support;
using Engine;
using Tests.Shared.Audio;

namespace App.Tests.Window;

public class WindowSoundTests
{
    [WindowSoundFact]
    public void The_window_plays_the_mix_to_the_speakers_without_gaps_and_under_the_ceiling()
    {
        Assert.True(PrivateSoundServer.IsInstalled, PrivateSoundServer.NoneMessage);
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        using var server = new PrivateSoundServer();
        var recording = folder.File("speakers.wav");

        server.Record(recording);
        var run = AppProcess.Run(
            ["--autoplay", "--levels", "1-1", "--no-ads", "--frames", "600", "--data-dir", folder.File("data")],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay,
            environment: server.Environment);
        server.StopRecording();

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        Assert.DoesNotContain("No sound device", File.ReadAllText(Path.Combine(folder.File("data"), AppLogging.FileName)), StringComparison.Ordinal);
        var heard = WavFileReader.Read(recording);
        // The cast to int matters: Math.Abs on a short throws for -32768. Samples within 30 of
        // zero count as the silence before the music.
        var start = Array.FindIndex(heard.Samples, s => Math.Abs((int)s) > 30);
        Assert.True(start >= 0, "nothing reached the speakers");
        var music = heard.Samples.AsSpan(start, Math.Min(heard.Samples.Length - start, 6 * heard.Rate));
        Assert.True(music.Length >= 4 * heard.Rate, $"only {music.Length / (double)heard.Rate:F1} s were heard");
        // A stream the feeder fails to keep full breaks up into runs of silence.
        Assert.True(SilentRuns(music, atLeast: 64) <= 3, $"{SilentRuns(music, atLeast: 64)} gaps in six seconds of music");
        Assert.InRange(heard.PeakDbfs, -30.0, AudioMixer.CeilingDb + 0.05);
        GameLog.AssertNoErrors(folder.File("data"));
    }

    private static int SilentRuns(ReadOnlySpan<short> samples, int atLeast)
    {
        var (runs, length) = (0, 0);
        foreach (var sample in samples)
        {
            // A run is counted once, at the moment its length reaches atLeast: 200 zeros in a row
            // add one for a limit of 64, and 63 zeros add none.
            length = sample == 0 ? length + 1 : 0;
            runs += length == atLeast ? 1 : 0;
        }

        return runs;
    }
}
