/*
 * Writes a profile file into a temporary folder, starts the game on it and times repeated saves
 * through the host. The file must exist before the host is built, because the start that reads it
 * is timed too. Each round takes two readings from one stopwatch: when SaveEverything returns, and
 * when the background writes have finished. WriteProfile makes the data without the running game,
 * and the folder is removed even if a step fails.
 */
using System.Diagnostics;
using App.Catalog;
using App.Composition;
using Engine;
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;
using Packs.Notification;

namespace Benchmarks.Data;

/// <summary>
/// What a save costs the frame it happens in, through the game's own "save everything": for the
/// largest profile the game keeps (every shipped level won, the most sessions it records) and for a
/// hostile one of half a million results, which the game trims to the shipped levels as it starts.
/// </summary>
public sealed class ProfileSaveBenchmark : IBenchmark
{
    private const int Rounds = 200;
    private const int HostileResults = 500_000;
    private const double FrameMilliseconds = 1000d / 60d;

    public string Name => "ProfileSave";

    public void Run(TextWriter output)
    {
        // Zero results makes WriteProfile fall back to one result for each shipped level.
        Measure(output, "largest real profile", results: 0, sessions: DataStorageSessionStore.MaxStoredSessions);
        Measure(output, $"hostile profile of {HostileResults:N0} results", results: HostileResults, sessions: DataStorageSessionStore.MaxStoredSessions);
    }

    private static void Measure(TextWriter output, string title, int results, int sessions)
    {
        var folder = Directory.CreateTempSubdirectory("bubbles-profile-save-").FullName;
        try
        {
            var size = WriteProfile(folder, results, sessions);
            var start = Stopwatch.StartNew();
            using var host = new GameHost(new HostOptions { DataFolder = DataFolder.Open(folder), ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
            var root = AppRoot.Create(host);
            start.Stop();
            // Counted after the start, so it shows how many results are left once the game has
            // trimmed the profile; a missing map counts as 0.
            var levels = root.Variables.LevelResults.Value?.LevelResults?.Count ?? 0;
            // One untimed save, waited for in full, so that the first timed round neither pays for
            // first use nor queues behind an earlier write.
            host.SaveEverything();
            host.BackgroundWrites.WaitForAll();
            var inFrame = new double[Rounds];
            var toDisk = new double[Rounds];
            for (var i = 0; i < Rounds; i++)
            {
                // The value cycles through 0 to 4, so each round saves something different from
                // the round before.
                root.Variables.CurrentLife.Value = i % 5;
                var watch = Stopwatch.StartNew();
                host.SaveEverything();
                inFrame[i] = watch.Elapsed.TotalMilliseconds;
                // The watch keeps running, so the time to disk includes the time in the frame.
                // Waiting here also keeps one round's write from overlapping the next round.
                host.BackgroundWrites.WaitForAll();
                toDisk[i] = watch.Elapsed.TotalMilliseconds;
            }

            var saved = new FileInfo(Path.Combine(folder, GameVariables.DataFileName)).Length;
            output.WriteLine($"{title}: file read at start {size:N0} bytes, start of the game to its root {start.Elapsed.TotalMilliseconds:F0} ms, {levels} level results kept, saved file {saved:N0} bytes");
            output.WriteLine($"  save, time in the frame (encoding; the disk is written off the frame): {Spread(inFrame)}; a frame at 60 Hz is {FrameMilliseconds:F1} ms");
            output.WriteLine($"  save, until the data file and preferences are flushed to disk (what a win's frame waits for): {Spread(toDisk)}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The minimum, median, 99th percentile and maximum, in milliseconds.</summary>
    private static string Spread(double[] times)
    {
        // Sorts the caller's array in place. For 200 saves the median is index 100 and the 99th
        // percentile index 198, the second slowest.
        Array.Sort(times);
        return $"min {times[0]:F2} / median {times[times.Length / 2]:F2} / p99 {times[times.Length * 99 / 100]:F2} / max {times[^1]:F2} ms over {times.Length} saves";
    }

    /// <summary>Every shipped level won (or <paramref name="results"/> results), and <paramref name="sessions"/> sessions of play.</summary>
    private static long WriteProfile(string folder, int results, int sessions)
    {
        var count = results > 0 ? results : ShippedLevelCount();
        var map = new MapResultData { LevelResults = [] };
        for (var level = 0; level < count; level++)
        {
            // Stars run 1, 2, 3 and repeat, so no level is stored with zero.
            map.LevelResults[level] = new LevelResultData { star = 1 + (level % 3) };
        }

        var day = new DateTime(2026, 1, 1, 8, 0, 0);
        // Sessions start 7.3 hours apart and last 5 to 44 minutes, so they come in order and never
        // overlap. The second starts at 15:18 and lasts 6 minutes. The fixed first day gives the
        // same sessions on every run.
        var played = Enumerable.Range(0, sessions).Select(i => new SessionData(day.AddHours(i * 7.3), TimeSpan.FromMinutes(5 + (i % 40)))).ToList();
        var data = new DataDict();
        data.SetData("LevelResults", map);
        data.SetData(DataStorageSessionStore.SessionsKey, played);
        using var stream = new MemoryStream();
        DataFileWriter.Write(stream, data, SavedRecordTypes.RegisterIn(new DataFileFormat()));
        // The name has to be the one the game uses for its own data file, or the start would not
        // find this profile.
        File.WriteAllBytes(Path.Combine(folder, GameVariables.DataFileName), stream.ToArray());
        return stream.Length;
    }

    private static int ShippedLevelCount()
    {
        // A short-lived host serves only to read the level count. It is gone before the start of
        // the game is timed.
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null });
        return new GameCatalog(host).LevelStore.LevelCount;
    }
}
