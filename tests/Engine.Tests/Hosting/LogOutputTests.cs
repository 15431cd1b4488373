/*
 * Checks where log entries go apart from the log kept in memory: to the console writer and to a
 * log file, each with a lowest level of its own. The console tests pass a StringWriter and split
 * its text with Lines. Those that read game.log dispose the host first and open the file
 * afterwards. The rest cover the file's time stamps, its size limit, later runs and the cases in
 * which no file can be kept.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class LogOutputTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("log-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(LogLevel.Error, new[] { "ERROR: c" })]
    [InlineData(LogLevel.Warning, new[] { "WARNING: b", "ERROR: c" })]
    [InlineData(LogLevel.Info, new[] { "INFO: a", "WARNING: b", "ERROR: c" })]
    [InlineData(null, new string[0])]
    public void The_console_shows_the_entries_at_or_above_its_level(LogLevel? level, string[] lines)
    {
        var console = new StringWriter();
        using var host = TestHost.Create(new HostOptions { ConsoleWriter = console, ConsoleLogLevel = level });

        host.Log.Info("a");
        host.Log.Warning("b");
        host.Log.Error("c");
        // Opened only after the error was logged, because an error logged inside an open scope can
        // stay off the console, as the next test shows. The scope is still needed, or disposing
        // the host would throw for "c".
        using var logged = host.Log.ExpectError("c");

        Assert.Equal(lines, Lines(console.ToString()));
    }

    [Fact]
    public void The_console_shows_errors_only_unless_told_otherwise_and_not_the_errors_a_test_expects()
    {
        var console = new StringWriter();
        // With no level given, the warning below must not show. The expected error is of a level
        // that would show, and stays away only because its scope was open when it was logged.
        using var host = TestHost.Create(new HostOptions { ConsoleWriter = console });
        using (host.Log.ExpectError("on purpose"))
        {
            host.Log.Error("on purpose");
        }

        host.Log.Warning("Level 2 has no colours");
        host.Log.Error("Cannot save", context: "DataStorage");
        using var logged = host.Log.ExpectError("Cannot save");

        Assert.Equal(["ERROR: Cannot save [DataStorage]"], Lines(console.ToString()));
    }

    [Theory]
    [InlineData(LogLevel.Info, new[] { "INFO: a", "WARNING: b", "ERROR: c" })]
    [InlineData(LogLevel.Warning, new[] { "WARNING: b", "ERROR: c" })]
    public void The_log_file_in_the_data_folder_keeps_the_entries_at_or_above_its_level(LogLevel level, string[] endings)
    {
        using (var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root), LogFileName = "game.log", FileLogLevel = level }))
        {
            host.Log.Info("a");
            host.RunFrame(1 / 60f);
            host.Log.Warning("b");
            host.Log.Error("c");
            // Declared inside the block, so it closes before the host does and the host finds no
            // unclaimed error on disposal.
            using var logged = host.Log.ExpectError("c");
            Assert.Equal(Path.Combine(_root, "game.log"), host.Log.FilePath);
        }

        var lines = File.ReadAllLines(Path.Combine(_root, "game.log"));
        Assert.Equal(endings.Length, lines.Length);
        for (var i = 0; i < lines.Length; i++)
        {
            // Time and frame number come first in a line and vary from run to run, so the entry is
            // compared at the end and the prefix by its pattern alone.
            Assert.EndsWith(endings[i], lines[i]);
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}Z frame \d+ ", lines[i]);
        }
    }

    [Fact]
    public void The_log_file_tells_each_entry_by_the_hosts_wall_clock()
    {
        // The clock stands at 23:59:58.250 with an offset of two hours, which is 21:59:58.250 in
        // UTC. A file that wrote the local time would show 23:59 and fail.
        var clock = new StoppedClock(new DateTimeOffset(2031, 7, 9, 23, 59, 58, 250, TimeSpan.FromHours(2)));
        using (var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root), LogFileName = "game.log", WallClock = clock }))
        {
            host.RunFrames(3);
            host.Log.Info("at the stopped time");
        }

        Assert.Equal(["2031-07-09 21:59:58.250Z frame 3 INFO: at the stopped time"], File.ReadAllLines(Path.Combine(_root, "game.log")));
    }

    [Fact]
    public void A_full_log_file_moves_aside_to_one_previous_file_and_starts_afresh()
    {
        // A line here takes about 50 bytes, so a file holds some seven or eight, and 30 lines fill
        // it several times over.
        const int limit = 400;
        var current = Path.Combine(_root, "game.log");
        var previous = current + ".1";
        using (var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root), LogFileName = "game.log", LogFileMaxBytes = limit }))
        {
            for (var i = 0; i < 30; i++)
            {
                host.Log.Warning($"line {i:D2}");
            }
        }

        Assert.InRange(new FileInfo(current).Length, 1, limit);
        Assert.InRange(new FileInfo(previous).Length, 1, limit);
        // The listing is sorted because GetFiles promises no order. Only one older file may remain
        // although the log overflowed more than once, so each move replaces the previous one.
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(_root).Select(Path.GetFileName).Order());
        // The previous file holds the older lines and must come first for the numbers to run
        // upwards.
        var kept = File.ReadAllLines(previous).Concat(File.ReadAllLines(current)).ToList();
        Assert.EndsWith("line 29", kept[^1]);
        Assert.DoesNotContain(kept, line => line.EndsWith("line 00", StringComparison.Ordinal));
        var numbers = kept.Select(line => int.Parse(line[^2..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The numbers must follow each other without a gap, which shows that no line was lost or
        // doubled where one file ended and the next began. For instance, 16 to 29 would pass, but
        // a missing 22 would not.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
    }

    [Fact]
    public void A_later_run_appends_to_the_log_file()
    {
        // Both hosts take the same options one after the other, and the first is disposed before
        // the second opens the file.
        var options = new HostOptions { DataFolder = DataFolder.Open(_root), LogFileName = "game.log" };
        using (var first = TestHost.Create(options))
        {
            first.Log.Info("first run");
        }

        using (var second = TestHost.Create(options))
        {
            second.Log.Info("second run");
        }

        var lines = File.ReadAllLines(Path.Combine(_root, "game.log"));
        Assert.Collection(lines, l => Assert.EndsWith("INFO: first run", l), l => Assert.EndsWith("INFO: second run", l));
    }

    [Fact]
    public void Entries_after_the_host_is_disposed_stay_out_of_the_closed_file()
    {
        var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root), LogFileName = "game.log" });
        host.Log.Info("while running");
        host.Dispose();

        // The log object outlives its host: the entry is still kept in memory, as the last
        // assertion shows, but no longer reaches the file.
        host.Log.Info("after the end");

        Assert.Collection(File.ReadAllLines(Path.Combine(_root, "game.log")), line => Assert.EndsWith("INFO: while running", line));
        Assert.True(host.Log.Contains(LogLevel.Info, "after the end"));
    }

    [Fact]
    public void Without_a_writable_data_folder_or_a_file_name_no_log_file_is_kept()
    {
        // The two hosts each lack one of the two things a log file needs: the first has a file
        // name but no folder, the second a folder but no name.
        using var inMemory = TestHost.Create(new HostOptions { LogFileName = "game.log" });
        using var unnamed = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root) });
        inMemory.Log.Warning("w");
        unnamed.Log.Warning("w");

        Assert.Null(inMemory.Log.FilePath);
        Assert.Null(unnamed.Log.FilePath);
        Assert.Empty(Directory.GetFiles(_root));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        // A directory that bears the log file's name makes opening the file fail, whatever rights
        // the user has.
        Directory.CreateDirectory(Path.Combine(_root, "game.log"));
        var console = new StringWriter();
        using var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(_root), LogFileName = "game.log", ConsoleWriter = console });

        host.Log.Warning("first");
        host.Log.Warning("second");
        host.RunFrame(1 / 60f);

        // Two warnings were logged, yet just one line came out: the warnings lie below the default
        // console level, and the second failed write is not reported again. No scope expects this
        // error, so neither the frame nor the disposal may throw for it.
        var report = Assert.Single(Lines(console.ToString()));
        Assert.StartsWith("ERROR: Log file " + Path.Combine(_root, "game.log") + " cannot be written", report);
        Assert.Null(host.Log.FilePath);
        Assert.True(host.Log.Contains(LogLevel.Warning, "second"));
    }

    /// <summary>
    /// Trimming removes the carriage return of Windows line ends, and the empty piece after the
    /// last line end is dropped.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Hands back the moment with the offset it was given, which leaves the conversion to UTC
        /// to the log.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;
    }
}
