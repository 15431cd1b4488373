/*
 * Plays whole levels with the headless bot through GameLauncher.Run and then judges the run by the
 * files in its data folder. The first test reads the analytics lines and the notification
 * schedule; the second blocks the analytics file and checks that the run still succeeds with a
 * single logged error. Both look at the files only after Run has returned.
 */
using System.Text.Json;
using App.Tests.Support;

namespace App.Tests.Services;

public sealed class ServicesRunTests
{
    [Fact]
    public void A_headless_bot_run_leaves_the_level_events_and_the_notification_times_in_the_data_folder()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");

        var exitCode = GameLauncher.Run(new AppOptions { Headless = true, Autoplay = true, Levels = new LevelRange(1, 3), DataDirectory = data }, _ => null, TextWriter.Null);

        Assert.Equal(0, exitCode);
        GameLog.AssertNoErrors(data);
        // The file holds one JSON document per line, so each line is parsed on its own.
        var lines = File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        // Not every line has to be an event, so those without that property are left out here; the
        // session check below still covers them.
        var events = lines.Where(l => l.TryGetProperty("event", out _)).ToList();
        // Levels count from 1 in the options and from 0 in the events, so 1 to 3 become 0, 1, 2,
        // each logged once and in order.
        Assert.Equal([0, 1, 2], events.Where(e => e.GetProperty("event").GetString() == "playing_level").Select(e => e.GetProperty("parameters").GetProperty("levelIndex").GetInt32()));
        var wins = events.Where(e => e.GetProperty("event").GetString() == "win_level").Select(e => e.GetProperty("parameters")).ToList();
        // Assert.All passes on an empty list, so the wins must be shown to exist first.
        Assert.NotEmpty(wins);
        Assert.All(wins, w => Assert.True(w.GetProperty("seconds").GetInt64() > 0));
        Assert.Single(events, e => e.GetProperty("event").GetString() == "app_open");
        // All lines of one run carry the same session value.
        Assert.Single(lines.Select(l => l.GetProperty("session").GetString()).Distinct());

        using var notifications = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "notifications.json")));
        var times = notifications.RootElement.GetProperty("notifications").EnumerateArray().Select(n => DateTime.Parse(n.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(2, times.Count);
        // Only the time of day is checked, because the dates depend on when the test runs.
        Assert.All(times, t => Assert.Contains(t.TimeOfDay, new[] { TimeSpan.FromHours(8), TimeSpan.FromHours(19) }));
    }

    [Fact]
    public void An_analytics_file_that_cannot_be_written_is_reported_once_and_the_bot_plays_on()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        // A folder that takes the file's name makes it impossible to open that path for writing.
        Directory.CreateDirectory(Path.Combine(data, "analytics.jsonl"));
        var output = new StringWriter();

        var exitCode = GameLauncher.Run(new AppOptions { Headless = true, Autoplay = true, Levels = new LevelRange(1, 2), DataDirectory = data }, _ => null, output);

        Assert.Equal(0, exitCode);
        // The output keeps to two lines for the two levels, so the failure appears in the log and
        // not here.
        Assert.Equal(2, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        var errors = File.ReadLines(Path.Combine(data, AppLogging.FileName)).Where(line => line.Contains(" ERROR: ", StringComparison.Ordinal)).ToList();
        Assert.Single(errors);
        Assert.Contains("analytics.jsonl cannot be written", errors[0], StringComparison.Ordinal);
    }
}
