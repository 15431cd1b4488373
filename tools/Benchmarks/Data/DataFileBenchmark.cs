/*
 * Fills a storage with mixed values, writes it to a temporary folder and times saving, loading and
 * reading one variable. Run saves once before any load, since the loads read that file, and times
 * the first load before the warm rounds. Measure repeats an action untimed and then timed, while
 * ReadCost averages over one long loop because a single read is too short to time. The folder is
 * deleted at the end, even after a failure.
 */
using System.Diagnostics;
using Engine;
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;

namespace Benchmarks.Data;

/// <summary>
/// Save and load of a full data file, and the cost of one variable read once loaded. The first load
/// of a process is what a player waits for at start (it compiles the reader too); the warm figures
/// come after enough rounds that the runtime has finished optimizing the code.
/// </summary>
public sealed class DataFileBenchmark : IBenchmark
{
    private const int Entries = 1000;
    private const int Levels = 500;
    private const int WarmUpRounds = 300;
    private const int Rounds = 200;
    private const int Reads = 2_000_000;

    public string Name => "DataFile";

    public void Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bubbles-benchmark-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it works in.
            using var host = new GameHost(new HostOptions { DataFolder = DataFolder.Open(folder), ConsoleLogLevel = null });
            Packs.PackServices.Register(host);
            var format = SavedRecordTypes.RegisterIn(new DataFileFormat());
            var storage = Fill(new BinaryDataStorage("BinaryDataStorage", host.DataFolder, host.Log, host.WallClock, format));
            storage.SaveData(true);
            // Every call builds a new storage on the same name, folder and format, so a load
            // cannot be answered from the data that the filled storage holds in memory.
            DataDict Load() => new BinaryDataStorage("BinaryDataStorage", host.DataFolder, host.Log, host.WallClock, format).CurrentData;

            var firstLoad = Stopwatch.StartNew();
            _ = Load();
            firstLoad.Stop();
            var save = Measure(() => storage.SaveData(true));
            var load = Measure(() => _ = Load());
            output.WriteLine($"entries: {Entries} (one MapResultData of {Levels} levels)");
            output.WriteLine($"file size: {new FileInfo(storage.DataPath).Length:N0} bytes");
            output.WriteLine($"first load of the process: {firstLoad.Elapsed.TotalMilliseconds:F2} ms");
            output.WriteLine($"save: {save} ms per save ({Rounds} after {WarmUpRounds} to warm up; flushed to disk)");
            output.WriteLine($"load: {load} ms per load ({Rounds} after {WarmUpRounds} to warm up)");
            output.WriteLine($"variable read: {ReadCost(host, storage):F1} ns per read");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static BinaryDataStorage Fill(BinaryDataStorage storage)
    {
        var map = new MapResultData { LevelResults = [] };
        for (var level = 0; level < Levels; level++)
        {
            map.LevelResults[level] = new LevelResultData { star = level % 4 };
        }

        storage.SetData("LevelResults", map);
        // Counting starts at 1 because the level map is already the first of the 1,000 entries.
        for (var i = 1; i < Entries; i++)
        {
            // The arms have no common type, so each value is boxed as its own type: 5 stays an
            // int, 6 becomes the long 6,000,000, 7 the float 3.5, 8 true and 9 the text "value 9".
            object value = (i % 5) switch
            {
                0 => i,
                1 => (long)i * 1_000_000,
                2 => i * 0.5f,
                3 => i % 2 == 0,
                _ => $"value {i}",
            };
            storage.SetData($"key {i}", value);
        }

        return storage;
    }

    private static double ReadCost(GameHost host, BinaryDataStorage storage)
    {
        var bridge = new DataStorageBridge("DataStorageBridge", host);
        bridge.target.objTarget = storage;
        // The key must be one that Fill stored as an int; 500 divides by 5, so it holds the int
        // 500.
        var variable = new SavedDataIntObject("key 500", host.Log);
        variable.sourceData.objTarget = bridge;
        // The first read happens before the watch starts, so any work done only once is left out
        // of the average.
        long sum = variable.Value;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Reads; i++)
        {
            sum += variable.Value;
        }

        watch.Stop();
        // Using the sum after the loop keeps the reads from being optimized away as unused.
        GC.KeepAlive(sum);
        return watch.Elapsed.TotalNanoseconds / Reads;
    }

    /// <summary>The minimum, median and maximum of the timed rounds, in milliseconds.</summary>
    private static string Measure(Action action)
    {
        // These rounds are untimed; a save or load measured here therefore runs 500 times in all.
        for (var i = 0; i < WarmUpRounds; i++)
        {
            action();
        }

        var times = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        return $"min {times[0]:F2} / median {times[Rounds / 2]:F2} / max {times[^1]:F2}";
    }
}
