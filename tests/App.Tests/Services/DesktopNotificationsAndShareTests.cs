using System.Text.Json;
using App.Services;
using App.Tests.Support;
using App.Texts;
using Engine;
using Packs.Share;

namespace App.Tests.Services;

public sealed class DesktopNotificationsAndShareTests
{
    [Fact]
    public void The_schedule_is_recorded_in_the_data_folder_with_its_times_and_the_system_languages_texts()
    {
        using var folder = new TemporaryFolder();
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(folder.Path) });
        // The seed makes the choice of texts repeatable, and "de" stands for the system's
        // language, so the test does not depend on the machine.
        var manager = new DesktopNotificationManager(host.DataFolder, host.Log, new Random(7), "de");
        var texts = GameTexts.Load(host);
        var setting = NotificationTexts.Setting(texts);

        manager.CancelAllNotification();
        // The later reminder is scheduled first, so the file can show whether entries keep the
        // order of the calls or are sorted by time.
        manager.ScheduleNotification(setting, new DateTime(2026, 5, 2, 8, 0, 0), TimeSpan.FromHours(24), "icon_small_0", "icon_large_0");
        manager.ScheduleNotification(setting, new DateTime(2026, 5, 1, 19, 0, 0), TimeSpan.FromHours(24), "icon_small_0", "icon_large_0");

        using var written = JsonDocument.Parse(File.ReadAllText(manager.Path));
        var entries = written.RootElement.GetProperty("notifications").EnumerateArray().ToList();
        // The order is that of the calls, 2 May before 1 May, and the times are written without an
        // offset.
        Assert.Equal(["2026-05-02T08:00:00", "2026-05-01T19:00:00"], entries.Select(e => e.GetProperty("time").GetString()));
        Assert.All(entries, e => Assert.Equal(24, e.GetProperty("repeatHours").GetDouble()));
        var german = NotificationTexts.Keys.Select(key => texts.Get(key.Title, "de")).ToList();
        // A title is picked from the pool, so the test asks for any of the German titles rather
        // than a certain one.
        Assert.All(entries, e => Assert.Contains(e.GetProperty("title").GetString(), german));
        Assert.Contains(host.Log.Snapshot(), e => e.Message.StartsWith("Notification 1 scheduled for 2026-05-01 19:00", StringComparison.Ordinal));

        // Cancelling rewrites the file with an empty list; it does not delete it, so readers still
        // find valid JSON.
        manager.CancelAllNotification();
        using var cleared = JsonDocument.Parse(File.ReadAllText(manager.Path));
        Assert.Equal(0, cleared.RootElement.GetProperty("notifications").GetArrayLength());
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("es")]
    [InlineData("de")]
    [InlineData("ru")]
    public void Each_shipped_language_has_its_own_notifications_and_an_unknown_one_gets_english(string language)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var texts = GameTexts.Load(host);
        var setting = NotificationTexts.Setting(texts);
        var english = setting.GetPushSetting("en").settings;

        var pool = setting.GetPushSetting(language).settings;

        // The lengths are compared first because Zip stops at the shorter list and would pass over
        // missing texts.
        Assert.Equal(NotificationTexts.Keys.Length, pool.Length);
        // Texts are paired by position, and a pair fails if either the title or the text equals
        // the English one. A half-translated notification is therefore caught.
        Assert.All(pool.Zip(english), pair => Assert.False(pair.First.title == pair.Second.title || pair.First.text == pair.Second.text, $"{language} says \"{pair.First.title}\", as English does"));
        Assert.NotEqual(NotificationTexts.HeartsFull(texts, "en").title, NotificationTexts.HeartsFull(texts, language).title);
        // "pt" is not among the shipped languages, so its pool must be the English one, in the
        // same order.
        Assert.Equal(english.Select(push => push.title), setting.GetPushSetting("pt").settings.Select(push => push.title));
    }

    [Fact]
    public void Sharing_puts_the_subject_and_the_link_on_the_clipboard_and_says_so()
    {
        var backend = new NullBackend();
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = backend });
        var results = new List<(ShareResult, string)>();

        // The picture's path is only passed along and named in the log; no such file is created
        // here.
        new ClipboardShareSheet(backend, host.Log).Share("Bubble Voyage", "https://store.example/x", "/tmp/Image.png", (r, t) => results.Add((r, t)));

        // Subject and link are on two lines on the clipboard but on one line in the log message
        // below.
        Assert.Equal("Bubble Voyage\nhttps://store.example/x", backend.ClipboardText);
        Assert.Equal([(ShareResult.Shared, ClipboardShareSheet.Target)], results);
        Assert.Contains(host.Log.Snapshot(), e => e.Message == "Copied to the clipboard: Bubble Voyage https://store.example/x; the screenshot is at /tmp/Image.png");
    }
}
