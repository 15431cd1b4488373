/*
 * Checks that preferences reach the disk, come back in a later host with their types, and announce
 * their changes. Every test has a temporary folder of its own, and a restart is played by
 * disposing one host and opening another on the same folder. The remaining tests give the host a
 * damaged, unwritable or irregular file, which must be reported as an error while the host goes
 * on.
 */
using Engine;
using Tests.Shared.Files;

namespace Engine.Tests.Hosting;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("prefs-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_keep_their_types()
    {
        using (var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root) }))
        {
            host.Preferences.SetInt("IsFirstOpen", 1);
            host.Preferences.SetFloat("volume", 0.25f);
            host.Preferences.SetString("CurrentLanguageTwoLetterISO", "fr");
            host.Preferences.SetInt("gone", 3);
            host.Preferences.DeleteKey("gone");
        }

        // The first host is disposed by now and was never told to save, so these values come from
        // what its closing wrote.
        using var again = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root) });
        Assert.Equal(1, again.Preferences.GetInt("IsFirstOpen"));
        Assert.Equal(0.25f, again.Preferences.GetFloat("volume"));
        Assert.Equal("fr", again.Preferences.GetString("CurrentLanguageTwoLetterISO"));
        Assert.False(again.Preferences.HasKey("gone"));
        // The key holds a string, so asking for an integer gives the default passed in and not an
        // exception.
        Assert.Equal(7, again.Preferences.GetInt("CurrentLanguageTwoLetterISO", 7));
    }

    [Fact]
    public void A_damaged_file_is_reported_and_ignored()
    {
        File.WriteAllText(Path.Combine(_root, "preferences.json"), "{ not json");
        using var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root), ConsoleLogLevel = null });
        using var expected = host.Log.ExpectError("Preferences file");
        Assert.Equal(5, host.Preferences.GetInt("x", 5));
        Assert.True(host.Log.Contains(LogLevel.Error, "Preferences file"));
    }

    [Fact]
    public void An_unwritable_data_folder_is_reported_and_the_game_runs_on_in_memory()
    {
        var blocker = Path.Combine(_root, "file-not-folder");
        File.WriteAllText(blocker, "x");
        // The path leads through a plain file, so the folder cannot be created whatever the user's
        // rights.
        var folder = DataFolder.Open(Path.Combine(blocker, "data"));
        Assert.False(folder.IsWritable);

        using var host = TestHost.Create(new HostOptions { DataFolder = folder, ConsoleLogLevel = null });
        using var expected = host.Log.ExpectError("Data folder");
        host.Preferences.SetInt("k", 2);
        host.Preferences.Save();
        host.RunFrame(1 / 60f);

        Assert.Equal(2, host.Preferences.GetInt("k"));
        Assert.True(host.Log.Contains(LogLevel.Error, "Data folder"));
    }

    [Fact]
    public void Each_change_is_announced_once_and_setting_the_value_held_is_no_change()
    {
        using var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root) });
        var changes = 0;
        host.Preferences.Changed += () => changes++;

        host.Preferences.SetFloat("SavedGetBannerHeightInPixels", 90f);
        host.Preferences.SetFloat("SavedGetBannerHeightInPixels", 90f);
        host.Preferences.SetInt("SavedGetBannerHeightInPixels", 90);
        host.Preferences.DeleteKey("SavedGetBannerHeightInPixels");
        host.Preferences.DeleteKey("SavedGetBannerHeightInPixels");
        host.Preferences.DeleteAll();

        // The first SetFloat, the SetInt and the first DeleteKey count. SetInt with 90 is a change
        // because the type differs from the float 90 held. Repeating a value, deleting a missing
        // key and clearing an empty store announce nothing.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_change_asks_for_a_save_that_is_on_the_disk_before_the_frame_is_drawn()
    {
        using var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root) });
        // The store's change does not save by itself here; the handler asks for it and the next
        // frame carries it out.
        host.Preferences.Changed += () => host.RequestSave(beforeItShows: true);

        host.Preferences.SetString("CurrentLanguageTwoLetterISO", "de");
        host.RunFrame(1f / 60f);

        // Read while the host is still open, so the frame must have written the file and not the
        // disposal.
        Assert.Contains("\"de\"", File.ReadAllText(Path.Combine(_root, PreferenceStore.FileName)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Planted.LinkToRandomDevice)]
    [InlineData(Planted.NamedPipe)]
    [InlineData(Planted.LinkToOtherFile)]
    public void A_preferences_file_that_is_no_regular_file_is_reported_ignored_and_replaced_by_one(Planted kind)
    {
        var path = Path.Combine(_root, PreferenceStore.FileName);
        PlantedFiles.Plant(path, kind, Path.Combine(_root, "notes.txt"));
        using (var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root) }))
        {
            // The expected text stops at "it is" because what follows differs with the kind
            // planted. The scope sits inside the block so that it closes before the host.
            using var expected = host.Log.ExpectError($"Preferences file {path} is ignored: it is");
            // Gives the host something to save, which makes it put a file of its own at the path.
            host.Preferences.SetInt("IsFirstOpen", 1);
        }

        // Comes before the read, since reading through a link to the random device would not end.
        // A store that had written through the link would have left it in place and changed
        // notes.txt.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains("IsFirstOpen", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.True(PlantedFiles.OtherFileUntouched(Path.Combine(_root, "notes.txt")));
    }
}
