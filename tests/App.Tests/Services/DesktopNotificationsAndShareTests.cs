using System.Text.Json;
using App.Services;
using App.Tests.Support;
using Engine;
using Packs.Share;

namespace App.Tests.Services;

public sealed class DesktopNotificationsAndShareTests
{
    [Fact]
    public void The_schedule_is_recorded_in_the_data_folder_with_its_times_and_english_texts()
    {
        using var folder = new TemporaryFolder();
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(folder.Path) });
        var manager = new DesktopNotificationManager(host.DataFolder, host.Log, new Random(7), "de");
        var setting = NotificationTexts.Setting();

        manager.CancelAllNotification();
        manager.ScheduleNotification(setting, new DateTime(2026, 5, 2, 8, 0, 0), TimeSpan.FromHours(24), "icon_small_0", "icon_large_0");
        manager.ScheduleNotification(setting, new DateTime(2026, 5, 1, 19, 0, 0), TimeSpan.FromHours(24), "icon_small_0", "icon_large_0");

        using var written = JsonDocument.Parse(File.ReadAllText(manager.Path));
        var entries = written.RootElement.GetProperty("notifications").EnumerateArray().ToList();
        Assert.Equal(["2026-05-02T08:00:00", "2026-05-01T19:00:00"], entries.Select(e => e.GetProperty("time").GetString()));
        Assert.All(entries, e => Assert.Equal(24, e.GetProperty("repeatHours").GetDouble()));
        var english = NotificationTexts.Languages["en"];
        Assert.All(entries, e => Assert.Contains(e.GetProperty("title").GetString(), english.Values));
        Assert.Contains(host.Log.Snapshot(), e => e.Message.StartsWith("Notification 1 scheduled for 2026-05-01 19:00", StringComparison.Ordinal));

        manager.CancelAllNotification();
        using var cleared = JsonDocument.Parse(File.ReadAllText(manager.Path));
        Assert.Equal(0, cleared.RootElement.GetProperty("notifications").GetArrayLength());
    }

    [Fact]
    public void Every_language_pool_has_a_text_for_every_key()
    {
        Assert.All(NotificationTexts.Languages.Values, pool =>
            Assert.All(NotificationTexts.Keys, key => Assert.False(string.IsNullOrWhiteSpace(pool[key.Title]) || string.IsNullOrWhiteSpace(pool[key.Text]))));
    }

    [Fact]
    public void Sharing_puts_the_subject_and_the_link_on_the_clipboard_and_says_so()
    {
        var backend = new NullBackend();
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = backend });
        var results = new List<(ShareResult, string)>();

        new ClipboardShareSheet(backend, host.Log).Share("Bubble Voyage", "https://store.example/x", "/tmp/Image.png", (r, t) => results.Add((r, t)));

        Assert.Equal("Bubble Voyage\nhttps://store.example/x", backend.ClipboardText);
        Assert.Equal([(ShareResult.Shared, ClipboardShareSheet.Target)], results);
        Assert.Contains(host.Log.Snapshot(), e => e.Message == "Copied to the clipboard: Bubble Voyage https://store.example/x; the screenshot is at /tmp/Image.png");
    }
}
