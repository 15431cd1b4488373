/*
 * Checks sharing, rating and the hold-to-enable log switch on a ServiceFixture host. Each test
 * builds its own fixture, which its using declaration disposes. The share tests register a
 * RecordingShareSheet with the host before they share, then run frames before looking at what the
 * sheet received. The log tests feed in pointer state and simulated seconds, and read the outcome
 * from the component, the stored preference or the log.
 */
using Engine;
using Packs.Share;

namespace Packs.Tests.Services;

public sealed class ShareAndRateTests
{
    /// <summary>
    /// Sharing and rating must produce this same link. The tests set only its host part, through
    /// storeHost, so a change to the path, the id or the referrer breaks both groups.
    /// </summary>
    private const string Link = "https://store.example/store/apps/details?id=com.example.game&referrer=utm_source=in_app_share";

    [Theory]
    [InlineData(ShareResult.Shared, 1)]
    [InlineData(ShareResult.Dismissed, 0)]
    [InlineData(ShareResult.Unknown, 0)]
    public void Sharing_sends_the_subject_and_the_store_link_and_only_a_completed_share_counts(ShareResult answer, int counted)
    {
        using var fixture = new ServiceFixture();
        var sheet = new RecordingShareSheet { Answer = answer };
        fixture.Host.Services.Register<IShareSheet>(sheet);
        var share = new ShareConfig(nameof(ShareConfig), fixture.Host) { subject = "Play this", storeHost = "store.example" };
        var shared = 0;
        share.onShared.AddListener(() => shared++);

        share.Share();
        fixture.Host.RunFrames(2);

        // Comparing the whole list also proves that the sheet was asked exactly once, whatever its
        // answer was.
        Assert.Equal([("Play this", Link, (string?)null)], sheet.Shared);
        Assert.Equal(counted, shared);
        Assert.True(fixture.Logged(LogLevel.Info, $"Share result: {answer}, selected app: mail"));
    }

    [Fact]
    public void Sharing_with_a_screenshot_saves_the_drawn_frame_in_the_data_folder_and_still_sends_the_link()
    {
        // A new Guid for each run keeps a screenshot left by another run from satisfying the check
        // below.
        var folder = Path.Combine(Path.GetTempPath(), "bubbles-share-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the fixture is disposed before the finally block deletes
            // the folder it works in.
            using var fixture = new ServiceFixture(backend: new HeadlessBackend(64, 64), folder: DataFolder.Open(folder));
            var sheet = new RecordingShareSheet();
            fixture.Host.Services.Register<IShareSheet>(sheet);
            var share = new ShareConfig(nameof(ShareConfig), fixture.Host) { subject = "Play this", storeHost = "store.example" };
            fixture.Host.RunFrame(ServiceFixture.Frame);

            share.ShareWithScreenShoot();
            fixture.Host.RunFrames(4);

            var image = Path.Combine(folder, ShareConfig.ScreenshotFileName);
            Assert.Equal([("Play this", Link, (string?)image)], sheet.Shared);
            // A PNG file begins with these four bytes, so this shows that an image was written
            // without depending on its pixels.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(image)[..4]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_a_data_folder_a_screenshot_share_sends_the_link_alone()
    {
        using var fixture = new ServiceFixture();
        var sheet = new RecordingShareSheet();
        fixture.Host.Services.Register<IShareSheet>(sheet);
        var share = new ShareConfig(nameof(ShareConfig), fixture.Host) { storeHost = "store.example" };

        share.ShareWithScreenShoot();
        fixture.Host.RunFrames(3);

        Assert.Equal(Link, Assert.Single(sheet.Shared).Text);
        Assert.Null(sheet.Shared[0].ImagePath);
    }

    [Fact]
    public void Rating_opens_the_store_link_then_says_so()
    {
        var backend = new NullBackend();
        using var fixture = new ServiceFixture(backend: backend);
        var rate = new RateConfig(nameof(RateConfig), fixture.Host) { storeHost = "store.example" };
        var opened = new List<int>();
        // Notes how many links had been opened when the event fired. A 1 means the link went out
        // first; a 0 would mean the listeners were told too early.
        rate.onOpenRateLink.AddListener(() => opened.Add(backend.OpenedUrls.Count));

        rate.OpenRateLink();
        rate.IosShowedRateAsk = true;

        Assert.Equal([Link], backend.OpenedUrls);
        Assert.Equal([1], opened);
        // Setting IosShowedRateAsk has to reach the preferences as 1, not just a field of the
        // object.
        Assert.Equal(1, fixture.Host.Preferences.GetInt(RateConfig.ShowedRateAskKey));
        Assert.True(rate.IosShowedRateAsk);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Holding_the_pointer_down_at_every_check_for_the_whole_time_switches_the_full_log_on(int heldChecks, bool switchedOn)
    {
        using var fixture = new ServiceFixture();
        fixture.Host.Log.ConsoleLevel = LogLevel.Error;
        fixture.Host.Input.SetPointer(default, held: true);
        var trick = fixture.Host.CreateObject("Trick").AddComponent<EnableLogTrick>();
        trick.holdRequireTime = 3f;

        // With 6 held checks the pointer stays down for five intervals plus 0.1 s. The extra tenth
        // lets the last check fall while the pointer is still held.
        fixture.RunSeconds((heldChecks - 1) * EnableLogTrick.CheckInterval + 0.1f);
        fixture.Host.Input.SetPointer(default, held: false);
        // Time goes on with the pointer up, so the five-check case fails if the count keeps
        // growing after the release.
        fixture.RunSeconds(2f);

        Assert.Equal(switchedOn, trick.IsDebugLogEnabled);
        Assert.Equal(switchedOn ? 1 : 0, fixture.Host.Preferences.GetInt(EnableLogTrick.NeedEnableLogKey));
        Assert.Equal(switchedOn, fixture.Logged(LogLevel.Info, "Log Enabled! Because User Hold In 3s"));
    }

    [Fact]
    public void Letting_go_starts_the_count_again()
    {
        using var fixture = new ServiceFixture();
        fixture.Host.Log.ConsoleLevel = LogLevel.Error;
        var trick = fixture.Host.CreateObject("Trick").AddComponent<EnableLogTrick>();
        trick.holdRequireTime = 3f;

        // Three holds of 2.1 s make 6.3 s in total, more than twice the required 3 s, but none is
        // long enough alone. The 0.6 s pauses give a check time to see the pointer up and drop the
        // count.
        for (var i = 0; i < 3; i++)
        {
            fixture.Host.Input.SetPointer(default, held: true);
            fixture.RunSeconds(2.1f);
            fixture.Host.Input.SetPointer(default, held: false);
            fixture.RunSeconds(0.6f);
        }

        Assert.False(trick.IsDebugLogEnabled);
    }

    [Fact]
    public void Once_switched_on_the_full_log_comes_back_within_half_a_second_of_a_later_start()
    {
        using var fixture = new ServiceFixture();
        // Stored before the component exists, as an earlier session would have left it. No pointer
        // is held here, so only the preference can switch the log on.
        fixture.Host.Preferences.SetInt(EnableLogTrick.NeedEnableLogKey, 1);
        fixture.Host.Log.ConsoleLevel = LogLevel.Error;

        var trick = fixture.Host.CreateObject("Trick").AddComponent<EnableLogTrick>();
        fixture.RunSeconds(EnableLogTrick.CheckInterval);

        Assert.True(trick.IsDebugLogEnabled);
    }
}
