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
    private const string EarlierLog = "2026-01-01 10:00:00.000Z frame 1 INFO: a line of an earlier run";
    private const string EarlierEvent = "{\"event\":\"an_earlier_event\"}";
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
        var earlier = folderGiven ? given : homes.Data;
        Directory.CreateDirectory(earlier);
        File.WriteAllText(Path.Combine(earlier, PreferenceStore.FileName), Preferences);
        File.WriteAllText(Path.Combine(earlier, JsonFileRemoteConfigService.FileName), RemoteConfig);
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

        Assert.Equal(["data.dat", "instance.lock"], FileNames(homes.Data));
        Assert.Equal([PreferenceStore.FileName, JsonFileRemoteConfigService.FileName], FileNames(homes.Config));
        Assert.Equal([JsonLinesAnalyticsService.FileName, AppLogging.FileName, DesktopNotificationManager.FileName], FileNames(homes.State));
        Assert.Contains($"INFO: {Path.Combine(homes.Data, PreferenceStore.FileName)} was moved to {Path.Combine(homes.Config, PreferenceStore.FileName)}.", log[1], StringComparison.Ordinal);
    }

    private static string[] FileNames(string folder) =>
        [.. Directory.GetFiles(folder).Select(Path.GetFileName).Cast<string>().Order(StringComparer.Ordinal)];
}
