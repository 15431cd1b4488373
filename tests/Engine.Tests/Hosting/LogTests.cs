/*
 * Checks the two bounds of the log kept in memory: total text length, which limits long messages,
 * and number of entries, which must leave room for 15,000 short ones.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class LogTests
{
    [Fact]
    public void Long_messages_do_not_let_the_kept_log_grow_without_bound()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var text = new string('x', 10_000);

        for (var i = 0; i < 5_000; i++)
        {
            host.Log.Info($"JSON {i}: {text}");
        }

        var kept = host.Log.Snapshot();
        // About 50 million characters were logged and at most 2 million may remain. The newest
        // entry must be among them, so the oldest are the ones to go.
        Assert.InRange(kept.Sum(entry => entry.Message.Length), 1, 2_000_000);
        Assert.StartsWith("JSON 4999: ", kept[^1].Message);
    }

    [Fact]
    public void Short_messages_are_kept_up_to_the_entry_limit()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });

        for (var i = 0; i < 15_000; i++)
        {
            host.Log.Warning($"w{i}");
        }

        Assert.Equal(15_000, host.Log.Count(LogLevel.Warning, "w"));
    }
}
