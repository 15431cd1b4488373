/*
 * Checks saving when the disk has no room left, using a small disk that can be filled and freed
 * and a DataFixture whose folder lies on it. Each test fills the disk, triggers the helper's save
 * at exit, and then looks at the log and the folder for what the failed save left behind.
 */
using Engine;
using Packs.DataManager.BaseDataStorage;
using Tests.Shared.Files;

namespace Packs.Tests.Data;

public sealed class FullDiskSaveTests : IDisposable
{
    /// <summary>
    /// The bracket stays open because this is only the start of the logged message.
    /// </summary>
    private const string ExitFailure = "Saving the data at exit failed (No space left on device";

    private readonly SmallDisk _disk;
    private readonly DataFixture _data;

    public FullDiskSaveTests()
    {
        if (SmallDisk.UnavailableBecause is not null)
        {
            // The facts below are skipped; nothing to set up.
            _disk = null!;
            _data = null!;
            return;
        }

        _disk = new SmallDisk();
        _data = new DataFixture(Path.Combine(_disk.Path, "data"));
    }

    /// <summary>
    /// Both fields are null when the tests are skipped. The fixture goes first because its folder
    /// lies on the disk.
    /// </summary>
    public void Dispose()
    {
        _data?.Dispose();
        _disk?.Dispose();
    }

    [FullDiskFact]
    public void The_save_at_exit_on_a_full_disk_is_reported_and_the_file_keeps_the_last_save()
    {
        var lives = _data.Int("Lives");
        lives.Value = 3;
        _data.Bridge.SaveData(true);
        var saved = File.ReadAllBytes(_data.DataPath);

        // The 2 exists only in memory when the disk fills up, so the file must still hold the
        // bytes saved with 3.
        lives.Value = 2;
        _disk.Fill();
        using (_data.Host.Log.ExpectError(ExitFailure))
        {
            _data.Host.Services.Get<DataStorageBridgeHelper>().SaveBeforeExit();
        }

        Assert.Equal(saved, File.ReadAllBytes(_data.DataPath));
        Assert.Equal(1, _data.Host.Log.Count(LogLevel.Error, ExitFailure));
        Assert.Single(_data.Host.Log.Snapshot(), e => e.Level == LogLevel.Error);
        // A failed save may leave no partial or temporary file beside data.dat.
        Assert.Equal(["data.dat"], Directory.GetFiles(_data.FolderPath).Select(Path.GetFileName));
    }

    [FullDiskFact]
    public void The_next_save_after_a_full_disk_writes_again()
    {
        _data.Int("Lives").Value = 3;
        _disk.Fill();
        using (_data.Host.Log.ExpectError(ExitFailure))
        {
            _data.Host.Services.Get<DataStorageBridgeHelper>().SaveBeforeExit();
        }

        // No save had succeeded before, so the failed one must leave the folder empty.
        Assert.Empty(Directory.GetFiles(_data.FolderPath));

        _disk.Free();
        _data.Host.Services.Get<DataStorageBridgeHelper>().SaveBeforeExit();
        Assert.Single(_data.Host.Log.Snapshot(), e => e.Level == LogLevel.Error && e.Message.StartsWith(ExitFailure, StringComparison.Ordinal));
        Assert.Single(_data.Host.Log.Snapshot(), e => e.Level == LogLevel.Error);

        using var next = new DataFixture(_data.FolderPath);
        Assert.Equal(3, next.Int("Lives").Value);
    }
}
