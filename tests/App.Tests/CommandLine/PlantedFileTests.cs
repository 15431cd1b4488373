using App.Tests.Support;
using Tests.Shared.Files;

namespace App.Tests.CommandLine;

/// <summary>
/// Links, devices and pipes planted in the data folder in place of the game's own files: the game
/// starts and ends as always, in time, never writes through a link and leaves its own files regular.
/// </summary>
public sealed class PlantedFileTests
{
    public static TheoryData<string, Planted> Cases => new()
    {
        { "data.dat", Planted.LinkToOtherFile },
        { "data.dat", Planted.LinkToZeroDevice },
        { "data.dat", Planted.NamedPipe },
        { "data.dat", Planted.Folder },
        { "data.dat.tmp", Planted.LinkToOtherFile },
        { "data.dat.tmp", Planted.NamedPipe },
        { "preferences.json", Planted.LinkToRandomDevice },
        { "preferences.json", Planted.NamedPipe },
        { "preferences.json.tmp", Planted.LinkToOtherFile },
        { "notifications.json.tmp", Planted.LinkToOtherFile },
        { "remote-config.json", Planted.LinkToZeroDevice },
        { "remote-config.json", Planted.NamedPipe },
        { "analytics.jsonl", Planted.LinkToOtherFile },
        { "analytics.jsonl", Planted.NamedPipe },
        { "game.log", Planted.LinkToOtherFile },
        { "game.log", Planted.NamedPipe },
        { "instance.lock", Planted.NamedPipe },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_runs_and_saves_past_what_was_planted(string file, Planted kind)
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var otherFile = folder.File("notes.txt");
        PlantedFiles.Plant(Path.Combine(data, file), kind, otherFile);

        var run = AppProcess.Run(["--headless", "--frames", "120", "--data-dir", data], timeout: TimeSpan.FromSeconds(60));

        Assert.Equal(0, run.ExitCode);
        Assert.True(PlantedFiles.OtherFileUntouched(otherFile), $"{file} was written through");
        // The data file is always saved at exit; the preferences and the reminders only once something sets them.
        var saved = Path.Combine(data, "data.dat");
        Assert.True(File.Exists(saved) && new FileInfo(saved).LinkTarget is null, $"data.dat is not a regular file after the run: {run.Error}");

        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }
}
