/*
 * Checks how a window start sorts an earlier profile into separate data, config and state homes.
 * The first test plants small files, runs the game and looks at where each file ended up and
 * whether its content was used. The second plants large files and kills the game at varied
 * moments, then checks that each file is whole in one place or the other and that the next start
 * completes the move. PlantEarlierProfile and AssertMovedWhole work as a pair: the first returns
 * the bytes that the second looks for.
 */
using App.Services;
using App.Tests.Support;
using Engine;

namespace App.Tests.CommandLine;

/// <summary>
/// The window keeps progress in the XDG data home, settings in the config home and logs and records in the
/// state home, where it moves what an earlier version kept beside the progress; a folder given keeps all.
/// </summary>
public sealed class ProfileFoldersTests
{
    /// <summary>
    /// This line and the event below are markers: finding them first in their files after the run
    /// shows that the old content was kept and added to, not replaced.
    /// </summary>
    private const string EarlierLog = "2026-01-01 10:00:00.000Z frame 1 INFO: a line of an earlier run";
    private const string EarlierEvent = "{\"event\":\"an_earlier_event\"}";
    /// <summary>
    /// The 90 comes back in a log line, which shows that the game read the file and did not merely
    /// move it.
    /// </summary>
    private const string RemoteConfig = "{\"delta_time_show_interstitial\": 90}";

    // A placement the game would not choose itself on this screen, so that the log shows it was read.
    private const string Preferences = "{\"window_x\":{\"int\":40},\"window_y\":{\"int\":30},\"window_width\":{\"int\":450},\"window_height\":{\"int\":800}}";

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_earlier_profile_is_sorted_into_the_homes_and_used_there_and_a_given_folder_keeps_everything(bool folderGiven)
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var homes = Homes.In(folder);
        var given = folder.File("given");
        // The same files are planted in both cases. With a given folder they lie in that folder
        // and must stay there; otherwise they lie in the data home and must be sorted.
        var earlier = folderGiven ? given : homes.Data;
        Directory.CreateDirectory(earlier);
        File.WriteAllText(Path.Combine(earlier, PreferenceStore.FileName), Preferences);
        File.WriteAllText(Path.Combine(earlier, JsonFileRemoteConfigService.FileName), RemoteConfig);
        // The closing newline makes the new run's first entry start on a line of its own, so the
        // old line can be compared whole.
        File.WriteAllText(Path.Combine(earlier, AppLogging.FileName), EarlierLog + "\n");
        File.WriteAllText(Path.Combine(earlier, JsonLinesAnalyticsService.FileName), EarlierEvent + "\n");

        var run = AppProcess.Run(
            ["--frames", "150", "--no-ads", .. folderGiven ? new[] { "--data-dir", given } : []],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay,
            environment: homes.Environment);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        var (data, config, state) = folderGiven ? (given, given, given) : (homes.Data, homes.Config, homes.State);
        Assert.True(File.Exists(Path.Combine(data, "data.dat")), "no progress was saved");
        Assert.Equal(RemoteConfig, File.ReadAllText(Path.Combine(config, JsonFileRemoteConfigService.FileName)));
        Assert.Contains("\"window_width\"", File.ReadAllText(Path.Combine(config, PreferenceStore.FileName)), StringComparison.Ordinal);
        // This file was not planted, so the run itself must have created it in the right home.
        Assert.True(File.Exists(Path.Combine(state, DesktopNotificationManager.FileName)), "the reminders were not recorded");
        var log = File.ReadAllLines(Path.Combine(state, AppLogging.FileName));
        Assert.Equal(EarlierLog, log[0]);
        Assert.Contains(log, line => line.Contains("The window opens at 450x800 ", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("Updated delta_time_show_interstitial=>90", StringComparison.Ordinal));
        var events = File.ReadAllLines(Path.Combine(state, JsonLinesAnalyticsService.FileName));
        Assert.Equal(EarlierEvent, events[0]);
        Assert.Contains(events, line => line.Contains("\"app_open\"", StringComparison.Ordinal));
        if (folderGiven)
        {
            Assert.False(Directory.Exists(homes.Data) || Directory.Exists(homes.Config) || Directory.Exists(homes.State), "a run given its folder made folders in the homes");
            return;
        }

        // These are exact lists, so a file left behind in the data home or placed in the wrong one
        // fails here. The expected names must stand in ordinal order, as FileNames sorts them.
        Assert.Equal(["data.dat", "instance.lock"], FileNames(homes.Data));
        Assert.Equal([PreferenceStore.FileName, JsonFileRemoteConfigService.FileName], FileNames(homes.Config));
        Assert.Equal([JsonLinesAnalyticsService.FileName, AppLogging.FileName, DesktopNotificationManager.FileName], FileNames(homes.State));
        // One earlier line was planted, so index 1 is the first line of the new run: the move is
        // reported before anything else, in the log that was itself moved.
        Assert.Contains($"INFO: {Path.Combine(homes.Data, PreferenceStore.FileName)} was moved to {Path.Combine(homes.Config, PreferenceStore.FileName)}.", log[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_move_killed_at_random_moments_loses_nothing_and_the_next_start_finishes_it()
    {
        using var folder = new TemporaryFolder();
        var homes = Homes.In(folder);
        // The window's start moves the files before it looks for the display, so a display that is not there ends it soon after.
        var environment = new Dictionary<string, string>(homes.Environment) { ["DISPLAY"] = ":9999" };
        // The fixed seed repeats the same fractions on each run, though where in the move a kill
        // lands still depends on the machine.
        var random = new Random(34);
        var started = System.Diagnostics.Stopwatch.StartNew();
        var profile = PlantEarlierProfile(homes);
        Assert.Equal(GameLauncher.NoDisplayExitCode, AppProcess.Run([], environment: environment).ExitCode);
        // Time for planting plus one undisturbed start, used as the upper bound for the kills. At
        // 2 seconds, a fraction of 0.25 kills the game after half a second.
        var wholeStart = started.Elapsed;
        AssertMovedWhole(homes, profile, finished: true);

        for (var trial = 0; trial < 8; trial++)
        {
            // Clears what the last round moved; otherwise those copies could pass for files moved
            // in this one. Delete throws on a missing folder, but the finished check before it has
            // shown that files arrived in both homes.
            Directory.Delete(folder.File("xdg-config"), recursive: true);
            Directory.Delete(folder.File("xdg-state"), recursive: true);
            profile = PlantEarlierProfile(homes);
            using (var game = GameProcess.Start([], environment: environment))
            {
                Thread.Sleep(wholeStart * random.NextDouble());
                game.Signal("KILL");
                Assert.NotNull(game.WaitForExit(TimeSpan.FromMinutes(1)));
            }

            // Straight after the kill either place will do for each file. The start that follows
            // is left undisturbed and must bring them all to their new homes.
            AssertMovedWhole(homes, profile, finished: false);
            Assert.Equal(GameLauncher.NoDisplayExitCode, AppProcess.Run([], environment: environment).ExitCode);
            AssertMovedWhole(homes, profile, finished: true);
        }
    }

    /// <summary>An earlier version's files beside its progress, each large enough that moving it takes a while; their bytes by name.</summary>
    private static Dictionary<string, byte[]> PlantEarlierProfile(Homes homes)
    {
        Directory.CreateDirectory(homes.Data);
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in new[] { AppLogging.FileName, AppLogging.FileName + ".1", JsonLinesAnalyticsService.FileName, JsonLinesAnalyticsService.FileName + ".1", DesktopNotificationManager.FileName })
        {
            // Each line carries its file's name and a running number, so a cut or mixed-up copy
            // differs from the planted bytes. 20,000 lines make over half a megabyte per file.
            var lines = Enumerable.Range(0, 20_000).Select(i => $"{name} line {i} of an earlier run\n");
            files[name] = System.Text.Encoding.UTF8.GetBytes(string.Concat(lines));
        }

        files[PreferenceStore.FileName] = System.Text.Encoding.UTF8.GetBytes(Preferences);
        files[JsonFileRemoteConfigService.FileName] = System.Text.Encoding.UTF8.GetBytes(RemoteConfig);
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(homes.Data, name), bytes);
        }

        return files;
    }

    /// <summary>Each file is whole where it was or whole where it goes (followed, in a log, by what the new run wrote), and once finished only there.</summary>
    private static void AssertMovedWhole(Homes homes, Dictionary<string, byte[]> profile, bool finished)
    {
        foreach (var (name, bytes) in profile)
        {
            var old = Path.Combine(homes.Data, name);
            // Preferences and remote config belong in the config home; the other planted names,
            // the rolled ".1" files included, go to the state home.
            var moved = Path.Combine(name is PreferenceStore.FileName or JsonFileRemoteConfigService.FileName ? homes.Config : homes.State, name);
            // While the old file exists in an unfinished move, it is the copy that counts and must
            // be complete. What may lie half written at the destination is not judged.
            if (File.Exists(old) && !finished)
            {
                Assert.Equal(bytes, File.ReadAllBytes(old));
                continue;
            }

            Assert.False(File.Exists(old), $"{old} was left behind");
            Assert.True(File.Exists(moved), $"{name} is lost");
            // A prefix is enough because the new run may already have added lines to a moved log.
            Assert.True(File.ReadAllBytes(moved).AsSpan().StartsWith(bytes), $"{moved} does not hold what {old} held");
        }

        if (finished)
        {
            // A finished move must also leave no temporary files in the two homes it wrote to. The
            // trailing star in the pattern catches names that go on after .tmp as well.
            Assert.Empty(Directory.GetFiles(homes.Config, "*.tmp*").Concat(Directory.GetFiles(homes.State, "*.tmp*")));
        }
    }

    /// <summary>
    /// The file system promises no order, so the names are sorted ordinally to compare the same way
    /// under any culture.
    /// </summary>
    private static string[] FileNames(string folder) =>
        [.. Directory.GetFiles(folder).Select(Path.GetFileName).Cast<string>().Order(StringComparer.Ordinal)];
}
