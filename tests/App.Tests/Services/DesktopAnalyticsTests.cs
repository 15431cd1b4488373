/*
 * Tests the analytics service that appends events and user properties to a file as JSON lines.
 * Each test builds the service on a host of its own and then reads back the file or the host's
 * log. The cases cover the content of a line, the move to a second file at the size limit, a file
 * that cannot be written, and a host with no data folder. The clock and session name are passed
 * in, so both can be compared exactly.
 */
using System.Text.Json;
using App.Services;
using App.Tests.Support;
using Engine;
using Packs.Analytics;

namespace App.Tests.Services;

public sealed class DesktopAnalyticsTests
{
    /// <summary>
    /// Time stands still here, so the time in each line must equal this value to the tick.
    /// </summary>
    private static readonly TimeProvider Clock = new FixedClock(new DateTimeOffset(2026, 5, 1, 9, 30, 0, TimeSpan.Zero));

    [Fact]
    public void Each_event_and_user_property_is_one_json_line_with_its_time_and_the_session()
    {
        using var folder = new TemporaryFolder();
        using var host = NewHost(folder.Path);
        var service = new JsonLinesAnalyticsService(host.DataFolder, host.Log, Clock, "session-1");

        // A whole number, a fraction and a text with quotation marks show that numbers stay JSON
        // numbers and that quotes are escaped and come back unchanged.
        service.LogEvent("win_level", [new AnalyticsParameter("level_index", 3L), new AnalyticsParameter("ratio", 0.5), new AnalyticsParameter("name", "a \"quoted\" name")]);
        service.SetUserProperty("WinCount", "4");

        var lines = File.ReadAllLines(service.Path).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal("win_level", lines[0].GetProperty("event").GetString());
        Assert.Equal(3, lines[0].GetProperty("parameters").GetProperty("level_index").GetInt64());
        Assert.Equal(0.5, lines[0].GetProperty("parameters").GetProperty("ratio").GetDouble());
        Assert.Equal("a \"quoted\" name", lines[0].GetProperty("parameters").GetProperty("name").GetString());
        Assert.Equal(("WinCount", "4"), (lines[1].GetProperty("property").GetString(), lines[1].GetProperty("value").GetString()));
        Assert.All(lines, line => Assert.Equal("session-1", line.GetProperty("session").GetString()));
        Assert.All(lines, line => Assert.Equal(Clock.GetUtcNow(), line.GetProperty("time").GetDateTimeOffset()));
    }

    [Fact]
    public void The_file_moves_aside_at_its_size_limit_so_it_never_grows_without_bound()
    {
        using var folder = new TemporaryFolder();
        using var host = NewHost(folder.Path);
        var service = new JsonLinesAnalyticsService(host.DataFolder, host.Log, Clock, "s", maxFileBytes: 1000);

        // Each line carries a time, a session and an event, so a hundred of them come to far more
        // than 1000 bytes and the limit is passed on the way.
        for (var i = 0; i < 100; i++)
        {
            service.LogEvent("shot", [new AnalyticsParameter("i", (long)i)]);
        }

        // The lower bound of 1 matters as much as the limit: neither the current file nor the one
        // moved aside to ".1" may be empty.
        Assert.InRange(new FileInfo(service.Path).Length, 1, 1000);
        Assert.InRange(new FileInfo(service.Path + ".1").Length, 1, 1000);
        // The newest event must be in the current file, so moving the old file aside does not lose
        // the event being written.
        var last = JsonDocument.Parse(File.ReadLines(service.Path).Last()).RootElement;
        Assert.Equal(99, last.GetProperty("parameters").GetProperty("i").GetInt64());
    }

    [Fact]
    public void An_analytics_file_that_cannot_be_written_is_reported_once_and_play_goes_on()
    {
        using var folder = new TemporaryFolder();
        using var host = NewHost(folder.Path);
        // A directory with the file's name makes every attempt to write the file fail.
        Directory.CreateDirectory(folder.File(JsonLinesAnalyticsService.FileName));
        var service = new JsonLinesAnalyticsService(host.DataFolder, host.Log, Clock, "s");
        using var expected = host.Log.ExpectError($"{JsonLinesAnalyticsService.FileName} cannot be written");

        service.LogEvent("first", []);
        service.SetUserProperty("second", "x");
        service.LogEvent("third", []);

        // Three calls fail but one error is logged, and none of the calls throws. The count covers
        // events and user properties together.
        Assert.Equal(1, host.Log.Snapshot().Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_written_and_nothing_is_reported()
    {
        // These options name no data folder, so the service has nowhere to write, which must not
        // count as an error.
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var service = new JsonLinesAnalyticsService(host.DataFolder, host.Log, Clock, "s");

        service.LogEvent("shot", []);

        Assert.DoesNotContain(host.Log.Snapshot(), e => e.Level == LogLevel.Error);
    }

    private static GameHost NewHost(string folder) =>
        TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(folder) });

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
