/*
 * Hands broken data files to the store and to DataFileReader, and checks that a bad file is
 * reported and kept rather than lost or left to crash the game. Store tests put bytes at DataPath
 * before the first access to the data, since that access triggers the load, then look at the log,
 * the defaults and the backups in the folder. The reader test skips the host and calls TryRead
 * directly on thousands of byte arrays. Both draw on ValidGraph, a small well-formed file which
 * the helpers cut, rename or mutate.
 */
using System.Text;
using Engine;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;
using Packs.Tests.Services;
using Tests.Shared.DataRecords;

namespace Packs.Tests.Data;

public sealed class DamagedDataFileTests : IDisposable
{
    private readonly DataFixture _data = new();

    /// <summary>
    /// Names only; Damaged turns each into bytes and throws for a name it does not know, so the two
    /// must be kept in step.
    /// </summary>
    public static TheoryData<string> DamagedFiles => ["empty", "random", "truncated", "other root", "unknown class"];

    public void Dispose() => _data.Dispose();

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_from_defaults(string damage)
    {
        // Declared before the file is read, because the error is logged during the load that the
        // first access to the data sets off.
        using var expected = _data.Host.Log.ExpectError($"The data file {_data.DataPath} is damaged");
        var bytes = Damaged(damage);
        File.WriteAllBytes(_data.DataPath, bytes);
        var lives = _data.Int("Lives", defaultValue: 5);

        Assert.Equal(5, lives.Value);
        var backup = Assert.Single(_data.Backups());
        Assert.Equal(bytes, File.ReadAllBytes(backup));
        Assert.True(_data.Host.Log.Contains(LogLevel.Error, $"The data file {_data.DataPath} is damaged"));
        Assert.True(_data.Host.Log.Contains(LogLevel.Info, "Loaded Default Data!"));

        lives.Value = 2;
        _data.Bridge.SaveData(false);
        // A later save writes to the data path and must leave the backup byte for byte as it was.
        Assert.Equal(bytes, File.ReadAllBytes(backup));
    }

    [Fact]
    public void Leftover_bytes_after_the_end_record_are_ignored()
    {
        // The reader has to stop at the end record: what follows is neither damage nor a reason
        // for a backup.
        File.WriteAllBytes(_data.DataPath, [.. ValidGraph(), .. Encoding.ASCII.GetBytes("left over from a longer graph")]);

        Assert.Equal(3, _data.Int("Lives").Value);
        Assert.Empty(_data.Backups());
        Assert.True(_data.Host.Log.Contains(LogLevel.Info, "Loaded Data:"));
    }

    [Fact]
    public void A_damaged_file_is_named_aside_by_the_hosts_time_in_utc_and_a_second_one_at_that_time_gets_its_own_name()
    {
        // Both hosts share this fixed clock, so both backups get the stamp 20310709-235958 and the
        // second needs the suffix -2 to avoid overwriting the first.
        var clock = new ManualTimeProvider(new DateTime(2031, 7, 9, 23, 59, 58));
        using var first = new DataFixture(wallClock: clock);
        using var firstExpected = first.Host.Log.ExpectError("is damaged");
        File.WriteAllBytes(first.DataPath, [1, 2, 3]);
        _ = first.Storage.CurrentData;
        using var second = new DataFixture(first.FolderPath, clock);
        using var secondExpected = second.Host.Log.ExpectError("is damaged");
        File.WriteAllBytes(second.DataPath, [4, 5, 6]);
        _ = second.Storage.CurrentData;

        Assert.Equal(["data.dat.damaged-20310709-235958", "data.dat.damaged-20310709-235958-2"], first.Backups().Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_second_damaged_file_gets_its_own_backup()
    {
        using var expected = _data.Host.Log.ExpectError("is damaged");
        File.WriteAllBytes(_data.DataPath, [1, 2, 3]);
        _ = _data.Storage.CurrentData;
        using var second = new DataFixture(_data.FolderPath);
        using var secondExpected = second.Host.Log.ExpectError("is damaged");
        File.WriteAllBytes(second.DataPath, [4, 5, 6]);
        _ = second.Storage.CurrentData;

        // No clock is passed here; two backups are expected whether or not their time stamps
        // coincide.
        Assert.Equal(2, _data.Backups().Length);
    }

    [Fact]
    public void The_reader_survives_thousands_of_random_and_mutated_files()
    {
        // The fixed seed makes a failing round repeatable.
        var random = new Random(20240611);
        var valid = ValidGraph();
        var format = TestRecordTypes.Format();
        var accepted = 0;
        for (var i = 0; i < 4000; i++)
        {
            // Every fourth round uses 0 to 599 random bytes, giving 1000 of those and 3000 mutated
            // graphs. TryRead must answer with data or with a problem text; an exception would
            // fail the test.
            var bytes = i % 4 == 0 ? RandomBytes(random, random.Next(0, 600)) : Mutate(random, valid);
            if (DataFileReader.TryRead(bytes, format, out var data, out var problem))
            {
                accepted++;
                Assert.NotNull(data);
            }
            else
            {
                Assert.False(string.IsNullOrEmpty(problem));
            }
        }

        // Some mutations only touch values, so the reader must also still accept what it can.
        Assert.InRange(accepted, 1, 3999);
    }

    /// <summary>
    /// The truncated case loses its last 40 bytes and with them the end record. The two renamed
    /// cases remain well-formed and differ only in a class name the reader must refuse.
    /// </summary>
    private static byte[] Damaged(string damage) => damage switch
    {
        "empty" => [],
        "random" => RandomBytes(new Random(7), 300),
        "truncated" => ValidGraph()[..^40],
        "other root" => Rename(ValidGraph(), typeof(DataDict).FullName!, "Packs.DataManager.BaseDataStorage.DataXXXX"),
        "unknown class" => Rename(ValidGraph(), typeof(SerializedColor).FullName!, "Packs.DataManager.SerializedColoX"),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    private static byte[] ValidGraph()
    {
        var data = new DataDict();
        data.SetData("Lives", 3);
        data.SetData("Name", "player");
        data.SetData("Colour", new SerializedColor());
        data.SetData("Voyage", new Voyage { portsByDay = new() { [0] = new() { stars = 2 } }, ports = [new() { port = "Tortuga" }] });
        using var stream = new MemoryStream();
        DataFileWriter.Write(stream, data, TestRecordTypes.Format());
        return stream.ToArray();
    }

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so binary parts survive the trip through a
    /// string. Equal lengths keep the length stored before the name correct, and the Contains check
    /// stops a missing name from leaving the graph undamaged.
    /// </summary>
    private static byte[] Rename(byte[] graph, string from, string to)
    {
        Assert.Equal(from.Length, to.Length);
        var text = Encoding.Latin1.GetString(graph);
        Assert.Contains(from, text);
        return Encoding.Latin1.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Mutate(Random random, byte[] valid)
    {
        // Works on a copy, as the caller reuses the same valid graph in each round.
        var bytes = valid.ToList();
        // Makes one to five edits, since the upper bound of Next is exclusive, and stops early
        // once a cut at position 0 has emptied the list.
        for (var edits = random.Next(1, 6); edits > 0 && bytes.Count > 0; edits--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    // Flips a single bit, so unlike the random overwrite above this edit always
                    // changes the byte.
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
            }
        }

        return [.. bytes];
    }
}
