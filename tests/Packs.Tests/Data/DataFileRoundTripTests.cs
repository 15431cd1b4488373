/*
 * Writes values with DataFileWriter, directly or through the store, and compares what is read
 * back. Samples supplies one value per kind, and Describe turns a value into text so that whole
 * object graphs can be compared. Further tests change member names in the written bytes with
 * RenameMember, or read with a format that knows fewer types than the one Write uses. The rest
 * check what must be refused: circular values, unregistered types and records that cannot be
 * registered.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;
using Tests.Shared.DataRecords;

namespace Packs.Tests.Data;

/// <summary>Everything the writer takes must read back as it was, and the reader must take the other form of the root.</summary>
public sealed class DataFileRoundTripTests : IDisposable
{
    /// <summary>
    /// Without these settings the comparison would break down: the serializer skips fields by
    /// default, which would hide differences in them, and it throws on NaN and the infinities that
    /// Samples contains.
    /// </summary>
    private static readonly JsonSerializerOptions Canonical = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Test cases carry just the key; the test looks the value up again, which keeps each case a
    /// plain string with its own name.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Samples().Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_value_kind_the_writer_takes_reads_back_as_it_was(string kind)
    {
        var value = Samples()[kind];
        _data.Storage.SetData(kind, value);
        _data.Storage.SaveData(true);

        _data = _data.Restart();

        var read = _data.Storage.CurrentData.Entries[kind];
        // Compared separately because Describe uses the short type name, which for a generic type
        // leaves out its arguments: a dictionary keyed by int and one keyed by string would look
        // alike.
        Assert.Equal(value?.GetType(), read?.GetType());
        Assert.Equal(Describe(value), Describe(read));
        Assert.Empty(_data.Backups());
    }

    [Fact]
    public void All_kinds_together_read_back_in_one_file()
    {
        // Kept in one variable, so the values compared at the end are the very ones that were
        // stored.
        var samples = Samples();
        foreach (var (key, value) in samples)
        {
            _data.Storage.SetData(key, value);
        }

        _data.Storage.SaveData(true);
        _data = _data.Restart();

        Assert.Equal(samples.Keys, _data.Storage.CurrentData.Entries.Keys);
        Assert.All(samples, sample => Assert.Equal(Describe(sample.Value), Describe(_data.Storage.CurrentData.Entries[sample.Key])));
    }

    [Fact]
    public void A_file_whose_dictionary_member_is_named_plainly_is_read_as_progress()
    {
        var data = new DataDict();
        data.SetData("Lives", 4);
        data.SetData("Voyage", new Voyage { portsByDay = new() { [2] = new() { stars = 3 } } });
        // The writer puts the declaring class before the member name; the reader must find the
        // dictionary under the bare name too. The replacement is shorter, 5 characters instead of
        // 22, so its length byte changes with it.
        File.WriteAllBytes(_data.DataPath, RenameMember(Write(data), "AbstractDataDict+_dict", "_dict"));

        Assert.Equal(4, _data.Int("Lives").Value);
        Assert.Equal(3, Assert.IsType<Voyage>(_data.Storage.CurrentData.Entries["Voyage"]).portsByDay![2]!.stars);
        Assert.True(_data.Host.Log.Contains(LogLevel.Info, "Loaded Data:"));
        Assert.Empty(_data.Backups());
    }

    [Fact]
    public void A_record_member_the_file_lacks_keeps_its_new_value_and_an_unknown_one_is_skipped()
    {
        var data = new DataDict();
        data.SetData("Visit", new PortVisit { stars = 2, port = "Nassau" });
        // One rename covers both cases: the file now lacks port and has an unknown pier holding
        // the text, which must not end up in port.
        File.WriteAllBytes(_data.DataPath, RenameMember(Write(data), "port", "pier"));

        var visit = Assert.IsType<PortVisit>(_data.Storage.CurrentData.Entries["Visit"]);

        Assert.Equal(2, visit.stars);
        Assert.Null(visit.port);
    }

    [Fact]
    public void Values_that_refer_to_each_other_in_a_circle_fail_the_save_and_leave_the_file()
    {
        _data.Storage.SetData("Lives", 3);
        _data.Storage.SaveData(true);
        var before = File.ReadAllBytes(_data.DataPath);
        var voyage = new Voyage();
        // The voyage contains itself through its notes, so a writer that simply followed
        // references would never finish.
        voyage.notes = new() { ["self"] = voyage };
        _data.Storage.SetData("Voyage", voyage);

        Assert.Throws<NotSupportedException>(() => _data.Storage.SaveData(true));
        Assert.Equal(before, File.ReadAllBytes(_data.DataPath));
    }

    [Fact]
    public void An_unregistered_record_cannot_be_written_and_is_damage_when_read()
    {
        var data = new DataDict();
        data.SetData("Visit", new PortVisit());

        Assert.Throws<NotSupportedException>(() => DataFileWriter.Write(new MemoryStream(), data, new DataFileFormat()));
        // Write uses the full test format, so the bytes are valid and only the empty reading
        // format makes them damage. The problem text has to name the missing class.
        Assert.False(DataFileReader.TryRead(Write(data), new DataFileFormat(), out _, out var problem));
        Assert.Contains(typeof(PortVisit).FullName!, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Only_plain_serializable_records_of_known_kinds_can_be_registered()
    {
        Assert.Throws<ArgumentException>(() => new DataFileFormat().Register<UnmarkedRecord>());
        Assert.Throws<ArgumentException>(() => new DataFileFormat().Register<Voyage>());
        Assert.Throws<ArgumentException>(() => new DataFileFormat().Register<StreamHoldingRecord>());
        // PortVisit is refused as a key although it is registered; the next line refuses it as a
        // value in a format that does not know it.
        Assert.Throws<ArgumentException>(() => new DataFileFormat().Register<PortVisit>().RegisterDictionary<PortVisit, int>());
        Assert.Throws<ArgumentException>(() => new DataFileFormat().RegisterDictionary<int, PortVisit>());
    }

    [Fact]
    public void A_dictionary_the_reading_format_did_not_register_is_damage_even_when_its_record_is_known()
    {
        var data = new DataDict();
        data.SetData("Ports", new Dictionary<int, PortVisit?> { [1] = new() });

        // Knowing PortVisit is not enough: the dictionary type needs a registration of its own,
        // for writing as well as for reading.
        Assert.Throws<NotSupportedException>(() => DataFileWriter.Write(new MemoryStream(), data, new DataFileFormat().Register<PortVisit>()));
        Assert.False(DataFileReader.TryRead(Write(data), new DataFileFormat().Register<PortVisit>(), out _, out var problem));
        Assert.Contains("Dictionary", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds new objects on each call and leans towards edge values. The 70,000 letters exceed a
    /// 16-bit length, the 7 extra ticks are 700 ns and would vanish if times were rounded to
    /// milliseconds, and the dictionary of records holds a null.
    /// </summary>
    private static Dictionary<string, object?> Samples() => new()
    {
        ["int"] = int.MinValue,
        ["long"] = long.MaxValue,
        ["float"] = 0.1f,
        ["float NaN"] = float.NaN,
        ["double"] = -2.5e300,
        ["double infinity"] = double.NegativeInfinity,
        ["true"] = true,
        ["false"] = false,
        ["text"] = "ünïcode ✓",
        ["empty text"] = string.Empty,
        ["long text"] = new string('x', 70_000),
        ["null"] = null,
        ["colour"] = new SerializedColor(),
        ["date-time utc"] = new DateTime(2026, 12, 24, 13, 45, 30, DateTimeKind.Utc).AddTicks(7),
        ["date-time local"] = new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Local),
        ["date-time unspecified"] = DateTime.MaxValue,
        ["time span"] = TimeSpan.FromDays(-3.25),
        ["record"] = new PortVisit { stars = 3, port = "Port Royal" },
        ["record with every kind"] = FullVoyage(),
        ["empty record"] = new Voyage(),
        ["list of records"] = new List<PortVisit> { new() { stars = 1 }, new() { port = "Havana" } },
        ["empty list"] = new List<PortVisit>(),
        ["dictionary of records"] = new Dictionary<int, PortVisit?> { [4] = new() { stars = 2 }, [9] = null },
        ["dictionary of values"] = new Dictionary<string, object?> { ["when"] = TimeSpan.FromSeconds(5), ["visit"] = new PortVisit() },
    };

    /// <summary>
    /// Includes null entries in the list and the dictionary, a record list nested inside the notes,
    /// and a coins value too large for 32 bits.
    /// </summary>
    private static Voyage FullVoyage() => new()
    {
        finished = true,
        shots = 42,
        coins = -9_000_000_000L,
        speed = 1.5f,
        distance = 1e-300,
        name = "Black Pearl",
        sailed = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc),
        atSea = TimeSpan.FromHours(30),
        lastPort = new() { stars = 1, port = "Nassau" },
        ports = [new() { stars = 3 }, null, new() { port = "Tortuga" }],
        portsByDay = new() { [0] = new() { stars = 2 }, [1] = null },
        notes = new() { ["crew"] = 12, ["flag"] = "skull", ["log"] = new List<PortVisit> { new() { stars = 1 } }, ["nothing"] = null },
    };

    /// <summary>
    /// The type name tells apart values with the same JSON, such as an int and a long of equal
    /// amount. Dates keep their kind, since UTC, local and unspecified times are written
    /// differently.
    /// </summary>
    private static string Describe(object? value) => value is null ? "null" : $"{value.GetType().Name} {JsonSerializer.Serialize(value, value.GetType(), Canonical)}";

    private static byte[] Write(DataDict data)
    {
        using var stream = new MemoryStream();
        DataFileWriter.Write(stream, data, TestRecordTypes.Format());
        return stream.ToArray();
    }

    /// <summary>Renames a member in the file's metadata; member names are written with a one-byte length.</summary>
    private static byte[] RenameMember(byte[] file, string from, string to)
    {
        // Takes the length in characters, which equals the number of bytes only for ASCII names
        // and fits one byte up to 255.
        byte[] Named(string name) => [(byte)name.Length, .. Encoding.UTF8.GetBytes(name)];
        var pattern = Named(from);
        // Finds the first match only. The leading length byte keeps port from matching the start
        // of ports, whose length is 5 and not 4.
        var at = file.AsSpan().IndexOf(pattern);
        Assert.True(at >= 0, $"{from} is not in the file");
        return [.. file[..at], .. Named(to), .. file[(at + pattern.Length)..]];
    }
}
