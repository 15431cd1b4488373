/*
 * Checks that the data file reader either accepts or refuses damaged input without throwing. The
 * constructor serialises two in-memory profiles with DataFileWriter and may add a file from disk,
 * and these become the seeds that Mutate damages. Writer and reader share the one static Format,
 * so the record types written are also registered for reading.
 */
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;

namespace Fuzz;

/// <summary>The data file reader, fed damaged copies of data files the game writes (and of a file given on the command line).</summary>
public sealed class DataFileTarget : IFuzzTarget
{
    public DataFileTarget(string? extraSeedFile)
    {
        var seeds = new List<byte[]> { Write(SmallProfile()), Write(LongProfile()) };
        if (extraSeedFile is not null)
        {
            // A missing or unreadable file throws here, before any case is run.
            seeds.Add(File.ReadAllBytes(extraSeedFile));
        }

        Seeds = seeds;
    }

    /// <summary>The format the game reads its data file with: its own record types registered.</summary>
    private static DataFileFormat Format { get; } = SavedRecordTypes.RegisterIn(new DataFileFormat());

    public string Name => "data file";

    public IReadOnlyList<byte[]> Seeds { get; }

    public byte[] Mutate(byte[] seed, Random random) => ByteMutator.Mutate(seed, random);

    /// <summary>
    /// Only the returned bool decides the outcome. An exception is not handled here: it passes to
    /// FuzzJob, which records it as a crash.
    /// </summary>
    public CaseOutcome Run(byte[] input) =>
        DataFileReader.TryRead(input, Format, out _, out _) ? CaseOutcome.Accepted : CaseOutcome.Refused;

    private static byte[] Write(DataDict data)
    {
        using var stream = new MemoryStream();
        DataFileWriter.Write(stream, data, Format);
        return stream.ToArray();
    }

    /// <summary>
    /// Holds one value of each kind (bool, int, long, float, double, string, record and null), so
    /// that damage can land on each encoding.
    /// </summary>
    private static DataDict SmallProfile()
    {
        var data = new DataDict();
        data.SetData("MusicOn", true);
        data.SetData("CurrentLevel", 3);
        data.SetData("LastPlayTicks", 638_000_000_000_000_000L);
        data.SetData("Volume", 0.75f);
        data.SetData("Ratio", 0.125d);
        data.SetData("Name", "Player");
        data.SetData("Tint", new SerializedColor());
        data.SetData("Nothing", null);
        return data;
    }

    /// <summary>
    /// Adds bulk to the small profile: 40 level results whose stars cycle through 0 to 3, then 30
    /// int counters.
    /// </summary>
    private static DataDict LongProfile()
    {
        var data = SmallProfile();
        var map = new MapResultData { LevelResults = [] };
        for (var level = 0; level < 40; level++)
        {
            map.LevelResults[level] = new LevelResultData { star = level % 4 };
        }

        data.SetData("LevelResults", map);
        for (var i = 0; i < 30; i++)
        {
            data.SetData($"Counter{i}", i * 7);
        }

        return data;
    }
}
