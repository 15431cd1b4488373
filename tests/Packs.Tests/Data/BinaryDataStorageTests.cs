/*
 * Follows saved values from memory to the data file and back, through DataFixture and its storage
 * and bridge. Restart stands for the next run of the game: a test puts the fixture it returns into
 * _data, so later checks see what the file held and not what was left in memory. Other tests look
 * at the file itself, covering when it is written, what a failed or interrupted save leaves
 * behind, and what happens when the folder cannot be written.
 */
using Engine;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Tests.Shared.DataRecords;

namespace Packs.Tests.Data;

public sealed class BinaryDataStorageTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests replace it with the fixture of the next run; Dispose then
    /// releases whichever one is current.
    /// </summary>
    private DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_fresh_start_reads_defaults_and_the_next_save_writes_them()
    {
        var lives = _data.Int("Lives", defaultValue: 5);
        Assert.Equal(5, lives.Value);
        Assert.False(File.Exists(_data.DataPath));

        // The default was only read, never assigned, yet an unforced save has to store it.
        _data.Bridge.SaveData(false);

        _data = _data.Restart();
        // Asks with a different default, so a 5 can only come from the file.
        Assert.Equal(5, _data.Int("Lives", defaultValue: 1).Value);
        Assert.True(_data.Host.Log.Contains(LogLevel.Info, "Loaded Data:" + _data.DataPath));
    }

    [Fact]
    public void Every_value_kind_survives_a_save_and_a_new_run()
    {
        var data = _data.Storage;
        data.SetData("int", -12);
        data.SetData("long", long.MaxValue);
        data.SetData("float", 2.5f);
        data.SetData("double", Math.PI);
        data.SetData("bool", true);
        data.SetData("text", "héllo");
        data.SetData("none", null);
        data.SetData("colour", new SerializedColor());
        data.SetData("record", new Voyage { portsByDay = new() { [0] = new() { stars = 3 }, [7] = new() { stars = 1 } } });
        data.SetData("empty record", new Voyage());
        data.SaveData(false);

        _data = _data.Restart();
        var entries = _data.Storage.CurrentData.Entries;
        Assert.Equal(-12, entries["int"]);
        Assert.Equal(long.MaxValue, entries["long"]);
        Assert.Equal(2.5f, entries["float"]);
        Assert.Equal(Math.PI, entries["double"]);
        Assert.Equal(true, entries["bool"]);
        Assert.Equal("héllo", entries["text"]);
        Assert.Null(entries["none"]);
        Assert.IsType<SerializedColor>(entries["colour"]);
        var days = Assert.IsType<Voyage>(entries["record"]).portsByDay!;
        Assert.Equal([(0, 3), (7, 1)], days.Select(p => (p.Key, p.Value!.stars)));
        // A null dictionary must come back as null and not as an empty one.
        Assert.Null(Assert.IsType<Voyage>(entries["empty record"]).portsByDay);
    }

    [Fact]
    public void Saving_without_changes_writes_only_when_forced()
    {
        var storage = _data.Storage;
        storage.SaveData(false);
        var firstWrite = File.GetLastWriteTimeUtc(storage.DataPath);
        // Puts the file's time back an hour, so a rewrite shows even if it follows within the file
        // system's time resolution.
        File.SetLastWriteTimeUtc(storage.DataPath, firstWrite.AddHours(-1));

        storage.SaveData(false);
        Assert.Equal(firstWrite.AddHours(-1), File.GetLastWriteTimeUtc(storage.DataPath));

        storage.SaveData(true);
        Assert.NotEqual(firstWrite.AddHours(-1), File.GetLastWriteTimeUtc(storage.DataPath));
        Assert.Equal(2, _data.Host.Log.Count(LogLevel.Info, "Saved Data:"));
    }

    [Fact]
    public void A_shorter_graph_replaces_a_longer_file_completely()
    {
        _data.Storage.SetData("long text", new string('x', 5000));
        _data.Storage.SaveData(false);
        var longLength = new FileInfo(_data.DataPath).Length;

        _data.Storage.DeleteData("long text");
        _data.Storage.SaveData(true);

        // The 5000 letters take at least a byte each. A save that wrote over the start of the old
        // file without cutting its tail would leave the length unchanged.
        Assert.True(new FileInfo(_data.DataPath).Length <= longLength - 5000);
    }

    [Fact]
    public void Deleting_all_data_removes_the_file_and_the_next_save_writes_an_empty_dictionary()
    {
        var lives = _data.Int("Lives", defaultValue: 5);
        lives.Value = 2;
        _data.Bridge.SaveData(true);

        // A second run on the same folder does the deleting, before it has read the saved 2. Only
        // the old host is disposed here, as the folder is still in use.
        var fixture = new DataFixture(_data.FolderPath);
        _data.Host.Dispose();
        _data = fixture;
        using (_data.Host.Log.ExpectError("Deleted All Data From "))
        {
            _data.Bridge.DeleteAllData();
        }

        Assert.False(File.Exists(_data.DataPath));
        Assert.True(_data.Host.Log.Contains(LogLevel.Error, "Deleted All Data From " + _data.DataPath));
        Assert.Equal(5, _data.Int("Lives", defaultValue: 5).Value);
        // Reading Lives above put its default into the data, so the entry has to go before the
        // save can write an empty dictionary.
        _data.Storage.DeleteData("Lives");
        _data.Bridge.SaveData(false);
        _data = _data.Restart();
        Assert.Empty(_data.Storage.CurrentData.Entries);
    }

    [Fact]
    public void A_save_that_breaks_off_half_way_leaves_the_previous_file_intact()
    {
        _data.Storage.SetData("Lives", 3);
        _data.Storage.SaveData(false);
        var before = File.ReadAllBytes(_data.DataPath);

        // A value the file cannot hold stops the writer in the middle of the graph.
        _data.Storage.SetData("Lives", 4);
        // A bare object has no form in the file, so the save throws after Lives was already
        // changed to 4 in memory.
        _data.Storage.SetData("broken", new object());
        Assert.Throws<NotSupportedException>(() => _data.Storage.SaveData(false));

        // Neither the new 4 nor part of a graph may reach the data file, and the temporary file
        // must be gone after the failure too.
        Assert.Equal(before, File.ReadAllBytes(_data.DataPath));
        Assert.False(File.Exists(_data.DataPath + ".tmp"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_does_not_disturb_the_next_run()
    {
        _data.Storage.SetData("Lives", 3);
        _data.Storage.SaveData(false);
        var graph = File.ReadAllBytes(_data.DataPath);
        // Half a graph under the temporary name imitates a process that died while writing. The
        // next run must read the real file, and its own save must replace the leftover.
        File.WriteAllBytes(_data.DataPath + ".tmp", graph[..(graph.Length / 2)]);

        _data = _data.Restart();
        Assert.Equal(3, _data.Storage.GetData("Lives", 0));
        _data.Storage.SetData("Lives", 6);
        _data.Storage.SaveData(false);

        _data = _data.Restart();
        Assert.Equal(6, _data.Storage.GetData("Lives", 0));
        Assert.False(File.Exists(_data.DataPath + ".tmp"));
    }

    [Fact]
    public void An_unwritable_data_folder_keeps_the_data_in_memory_and_says_so_once()
    {
        // Built without a DataFixture; the test relies on this host's data folder not being
        // writable.
        using var host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });
        var storage = new BinaryDataStorage("BinaryDataStorage", host.DataFolder, host.Log, host.WallClock);
        storage.SetData("Lives", 3);

        storage.SaveData(true);
        storage.SaveData(true);

        Assert.Equal(3, storage.GetData("Lives", 0));
        // Two forced saves give one warning, and neither may claim success in the log.
        Assert.Equal(1, host.Log.Count(LogLevel.Warning, "Data is not saved: the data folder cannot be written"));
        Assert.False(host.Log.Contains(LogLevel.Info, "Saved Data:"));
    }
}
