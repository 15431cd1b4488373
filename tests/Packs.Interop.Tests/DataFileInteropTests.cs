/*
 * Exchanges data files between the game's BinaryDataStorage and the platform's BinaryFormatter in
 * both directions. Sample builds the entries for a named case, one side writes them to data.dat in
 * a temporary folder, the other reads that file, and AssertSameEntries compares the two
 * dictionaries. A further test loads a file written from a different dictionary class.
 * GameTypesOnly restricts which types the platform's formatter may resolve.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;
using Tests.Shared.DataRecords;

namespace Packs.Interop.Tests;

/// <summary>
/// The game's own writer and safe reader against the platform's binary serializer, on the game's real
/// types: both sides must agree on every value kind a persistent variable can hold.
/// </summary>
public sealed class DataFileInteropTests : IDisposable
{
    /// <summary>
    /// Settings for the text that Describe compares. JSON leaves fields out by default, so without
    /// IncludeFields two records that differ only in a field would look equal.
    /// </summary>
    private static readonly JsonSerializerOptions Canonical = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// The random name gives each test instance its own folder, so tests cannot read one another's
    /// data.dat, and Dispose can delete it whole.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "bubbles-interop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    public static TheoryData<string> Samples => ["empty", "one of each", "cleared", "large", "records"];

    [Theory]
    [MemberData(nameof(Samples))]
    public void Files_the_game_writes_deserialize_into_equal_dictionaries(string sample)
    {
        using var host = NewHost();
        var storage = NewStorage(host);
        foreach (var (key, value) in Sample(sample).Entries)
        {
            storage.SetData(key, value);
        }

        if (sample == "cleared")
        {
            // The storage is filled before it is cleared, unlike the empty case, which never held
            // an entry, so an emptied dictionary is written as well.
            storage.CurrentData.ClearData();
        }

        storage.SaveData(true);

        using var file = File.OpenRead(storage.DataPath);
        // IsType accepts exactly DataDict, so the file must name that type and not merely
        // something similar.
        var read = Assert.IsType<DataDict>(LegacyFormatter().Deserialize(file));
        AssertSameEntries(storage.CurrentData, read);
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Files_the_platform_serializer_writes_load_in_the_game(string sample)
    {
        var written = Sample(sample);
        if (sample == "cleared")
        {
            written.ClearData();
        }

        Directory.CreateDirectory(_folder);
        // The braces close the file before the storage is created, so the game finds it complete.
        // Its name must match the fileName set in NewStorage.
        using (var file = File.Create(Path.Combine(_folder, "data.dat")))
        {
            LegacyFormatter().Serialize(file, written);
        }

        using var host = NewHost();
        var storage = NewStorage(host);

        AssertSameEntries(written, storage.CurrentData);
        // Equal entries do not prove a load for the empty and cleared samples, where a storage
        // that found nothing would look the same; the log line does.
        Assert.True(host.Log.Contains(LogLevel.Info, "Loaded Data:"));
    }

    [Fact]
    public void A_file_whose_dictionary_member_a_peer_named_plainly_loads_as_progress()
    {
        var written = Sample("one of each");
        Directory.CreateDirectory(_folder);
        using (var file = File.Create(Path.Combine(_folder, "data.dat")))
        {
            // The entries are copied into a PeerDataDict, so the file describes another class than
            // DataDict, and the game must still take its dictionary as saved progress.
            LegacyFormatter().Serialize(file, new PeerDataDict(new Dictionary<string, object?>(written.Entries)));
        }

        using var host = NewHost();
        var storage = NewStorage(host);

        AssertSameEntries(written, storage.CurrentData);
        Assert.True(host.Log.Contains(LogLevel.Info, "Loaded Data:"));
    }

    private static BinaryFormatter LegacyFormatter() => new() { Binder = new GameTypesOnly() };

    private GameHost NewHost() => TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_folder), ConsoleLogLevel = null });

    /// <summary>
    /// The format is given the test records as well as those SavedRecordTypes registers, which the
    /// records sample depends on.
    /// </summary>
    private static BinaryDataStorage NewStorage(GameHost host) =>
        new("BinaryDataStorage", host.DataFolder, host.Log, host.WallClock, SavedRecordTypes.RegisterIn(TestRecordTypes.Format())) { fileName = "data.dat" };

    /// <summary>
    /// Builds new data on each call. The cleared case gets the same entries as one of each and is
    /// emptied by the caller; large and records add theirs on top.
    /// </summary>
    private static DataDict Sample(string name)
    {
        var data = new DataDict();
        if (name == "empty")
        {
            return data;
        }

        // Values are chosen to show a loss: long.MinValue, a double far outside the range of a
        // float, text beyond ASCII, an empty string beside a null.
        data.SetData("int", -7);
        data.SetData("long", long.MinValue);
        data.SetData("float", 0.1f);
        data.SetData("double", -2.5e300);
        data.SetData("bool", false);
        data.SetData("text", "ünïcode ✓");
        data.SetData("empty text", string.Empty);
        data.SetData("null", null);
        data.SetData("colour", new SerializedColor());
        data.SetData("no levels", new MapResultData());
        data.SetData("no entries", new MapResultData { LevelResults = [] });
        // Level numbers with a gap and a null result check that keys and missing values are kept
        // as they are.
        data.SetData("levels", new MapResultData { LevelResults = new() { [0] = new() { star = 3 }, [1] = new() { star = 0 }, [42] = new() { star = 2 }, [43] = null } });
        // Three extra ticks are lost if only milliseconds are stored. The three date kinds also
        // differ in the compared text: UTC ends in Z, local has an offset and unspecified has
        // neither.
        data.SetData("date-time utc", new DateTime(2026, 12, 24, 13, 45, 30, DateTimeKind.Utc).AddTicks(3));
        data.SetData("date-time local", new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Local));
        data.SetData("date-time unspecified", new DateTime(1999, 12, 31));
        data.SetData("time span", TimeSpan.FromMilliseconds(-1234.5));

        // The platform's serializer writes a second use of one object as a reference to the first.
        const string shared = "said twice";
        data.SetData("shared text", shared);
        data.SetData("shared text again", shared);
        // One record object is stored under two keys, so the reader has to resolve a reference to
        // a whole record and not just to a string.
        var sharedLevels = new MapResultData { LevelResults = new() { [3] = new() { star = 1 } } };
        data.SetData("shared record", sharedLevels);
        data.SetData("shared record again", sharedLevels);
        if (name == "records")
        {
            // Records are tried alone, in lists and inside another record, with nulls in a list
            // and a dictionary, and with notes whose values have different types.
            data.SetData("visit", new PortVisit { stars = 2, port = "Nassau" });
            data.SetData("visits", new List<PortVisit> { new() { stars = 1 }, new() { port = "Havana" } });
            data.SetData("no visits", new List<PortVisit>());
            data.SetData("voyage", new Voyage
            {
                finished = true,
                shots = 42,
                coins = -9_000_000_000L,
                speed = 1.5f,
                distance = 1e-300,
                name = "Black Pearl",
                sailed = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc),
                atSea = TimeSpan.FromHours(30),
                lastPort = new() { stars = 1, port = "Tortuga" },
                ports = [new() { stars = 3 }, null],
                portsByDay = new() { [0] = new() { stars = 2 }, [1] = null },
                notes = new() { ["crew"] = 12, ["log"] = new List<PortVisit> { new() { stars = 1 } }, ["when"] = TimeSpan.FromDays(1) },
            });
        }

        if (name == "large")
        {
            // 300 entries are more than a single byte can count.
            for (var i = 0; i < 300; i++)
            {
                data.SetData($"counter {i}", i * 31);
            }
        }

        return data;
    }

    private static void AssertSameEntries(AbstractDataDict expected, AbstractDataDict actual)
    {
        // Keys are compared in order, so a reader that restores the entries in another order fails
        // too.
        Assert.Equal(expected.Entries.Keys, actual.Entries.Keys);
        foreach (var (key, value) in expected.Entries)
        {
            var other = actual.Entries[key];
            // The type needs its own check because the text hides it: an int 3 and a long 3 both
            // become 3.
            Assert.Equal(value?.GetType(), other?.GetType());
            Assert.Equal(Describe(value), Describe(other));
        }
    }

    /// <summary>
    /// Serializes by the value's own type, so the members of a record held as object are written
    /// out. Null has no type to ask and gets fixed text.
    /// </summary>
    private static string Describe(object? value) => value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Canonical);

    /// <summary>Even in a test the legacy serializer only gets to build the types a data file may hold.</summary>
    private sealed class GameTypesOnly : SerializationBinder
    {
        /// <summary>
        /// These are prefixes because a generic type's name goes on with its type arguments after
        /// the `1 or `2.
        /// </summary>
        private static readonly string[] AllowedPrefixes =
        [
            "Packs.DataManager.", "GameComponents.Maps.", "Tests.Shared.DataRecords.", "System.Collections.Generic.Dictionary`2",
            "System.Collections.Generic.List`1",
            "System.Collections.Generic.KeyValuePair`2", "System.Collections.Generic.GenericEqualityComparer`1",
        ];

        /// <summary>
        /// Returning null leaves the formatter to find the type in its usual way; a name without a
        /// listed prefix stops the read with an exception.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            AllowedPrefixes.Any(prefix => typeName.StartsWith(prefix, StringComparison.Ordinal))
                ? null
                : throw new SerializationException($"{typeName} is not a data file type.");
    }
}
