using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Engine;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Packs.Interop.Tests;

/// <summary>
/// The game's own writer and safe reader against the platform's binary serializer, on the game's real
/// types: both sides must agree on every value kind a persistent variable can hold.
/// </summary>
public sealed class DataFileInteropTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "bubbles-interop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    public static TheoryData<string> Samples => ["empty", "one of each", "cleared", "large"];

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
            storage.CurrentData.ClearData();
        }

        storage.SaveData(true);

        using var file = File.OpenRead(storage.DataPath);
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
        using (var file = File.Create(Path.Combine(_folder, "data.dat")))
        {
            LegacyFormatter().Serialize(file, written);
        }

        using var host = NewHost();
        var storage = NewStorage(host);

        AssertSameEntries(written, storage.CurrentData);
        Assert.True(host.Log.Contains(LogLevel.Info, "Loaded Data:"));
    }

    private static BinaryFormatter LegacyFormatter() => new() { Binder = new GameTypesOnly() };

    private GameHost NewHost() => new(new HostOptions { FailOnError = true, DataFolder = DataFolder.Open(_folder), ConsoleLogLevel = null });

    private static BinaryDataStorage NewStorage(GameHost host) => new("BinaryDataStorage", host.DataFolder, host.Log) { fileName = "data.dat" };

    private static DataDict Sample(string name)
    {
        var data = new DataDict();
        if (name == "empty")
        {
            return data;
        }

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
        data.SetData("levels", new MapResultData { LevelResults = new() { [0] = new() { star = 3 }, [1] = new() { star = 0 }, [42] = new() { star = 2 } } });
        if (name == "large")
        {
            for (var i = 0; i < 300; i++)
            {
                data.SetData($"counter {i}", i * 31);
            }
        }

        return data;
    }

    private static void AssertSameEntries(AbstractDataDict expected, AbstractDataDict actual)
    {
        Assert.Equal(expected.Entries.Keys, actual.Entries.Keys);
        foreach (var (key, value) in expected.Entries)
        {
            var other = actual.Entries[key];
            switch (value)
            {
                case MapResultData map:
                    var otherMap = Assert.IsType<MapResultData>(other);
                    Assert.Equal(map.LevelResults is null, otherMap.LevelResults is null);
                    Assert.Equal(
                        map.LevelResults?.Select(p => (p.Key, p.Value.star)) ?? [],
                        otherMap.LevelResults?.Select(p => (p.Key, p.Value.star)) ?? []);
                    break;
                default:
                    Assert.Equal(value, other);
                    Assert.Equal(value?.GetType(), other?.GetType());
                    break;
            }
        }
    }

    /// <summary>Even in a test the legacy serializer only gets to build the types a data file may hold.</summary>
    private sealed class GameTypesOnly : SerializationBinder
    {
        private static readonly string[] AllowedPrefixes =
        [
            "Packs.DataManager.", "GameComponents.Maps.", "System.Collections.Generic.Dictionary`2",
            "System.Collections.Generic.KeyValuePair`2", "System.Collections.Generic.GenericEqualityComparer`1",
        ];

        public override Type? BindToType(string assemblyName, string typeName) =>
            AllowedPrefixes.Any(prefix => typeName.StartsWith(prefix, StringComparison.Ordinal))
                ? null
                : throw new SerializationException($"{typeName} is not a data file type.");
    }
}
