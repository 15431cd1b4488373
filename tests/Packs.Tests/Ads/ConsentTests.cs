/*
 * Tests the way from SetupOnStart through the consent pass to the initialisation of the ad
 * network. The fakes give the answers: CanRequestAds opens the way, UpdateError makes a pass fail,
 * and CompleteInitialization delivers the network's reply. Tests run frames to let the repeating
 * pass go on, then compare the counts of consent updates and network initialisations, the raised
 * events and the log. Where a count depends on which frame a pass falls in, a range is checked.
 */
using Engine;
using AdsManagerAsset = Packs.AdsManager.AdsManager;

namespace Packs.Tests.Ads;

public sealed class ConsentTests
{
    [Fact]
    public void With_ads_switched_off_the_start_raises_only_initialized_and_asks_no_consent()
    {
        using var fixture = new AdsFixture();
        fixture.Manager.enableAds = false;
        var initialized = 0;
        var before = 0;
        fixture.Manager.onInitialized.AddListener(() => initialized++);
        fixture.Manager.onBeforeInit.AddListener(() => before++);

        fixture.Manager.SetupOnStart();
        // Five seconds leave room for several passes, so zero updates means that none was
        // scheduled, not that none was due yet.
        fixture.RunSeconds(5f);

        Assert.Equal((1, 0, 0, 0), (initialized, before, fixture.ConsentSdk.Updates, fixture.Network.Initializations));
        Assert.False(fixture.Manager.IsAdsInitSuccess);
    }

    [Fact]
    public void While_ads_may_not_be_requested_the_consent_pass_repeats_each_second_and_initialises_once_they_may()
    {
        using var fixture = new AdsFixture();

        fixture.Manager.SetupOnStart();
        fixture.RunSeconds(3.55f);

        Assert.InRange(fixture.ConsentSdk.Updates, 3, 4);
        Assert.Equal(0, fixture.Network.Initializations);

        fixture.ConsentSdk.CanRequestAds = true;
        fixture.RunSeconds(1.5f);
        // Taken after the initialisation. If the repetition did not stop there, the next 5 s would
        // add about five passes and break the equality below.
        var passes = fixture.ConsentSdk.Updates;
        fixture.RunSeconds(5f);

        Assert.Equal(1, fixture.Network.Initializations);
        Assert.Equal(passes, fixture.ConsentSdk.Updates);
    }

    [Fact]
    public void The_repeating_pass_logs_its_lines_once_and_then_only_what_changes()
    {
        using var fixture = new AdsFixture();
        fixture.Manager.SetupOnStart();
        fixture.RunSeconds(5.5f);
        var passes = fixture.ConsentSdk.Updates;

        fixture.ConsentSdk.CanRequestAds = true;
        fixture.RunSeconds(1.5f);

        // At least four passes have run, so a line logged on each pass would turn up several times
        // in the list below.
        Assert.InRange(passes, 4, 6);
        // The first eight lines belong to the time while ads are refused, however many passes that
        // took; the last three appear once CanRequestAds is true. Lines without the manager's
        // prefix are left out, and the prefix is cut off.
        Assert.Equal(
            [
                "Consent gathering starts.", "Gathering consent.", "Consent updated.", "Consent updated without error. and CanRequestAds: False",
                "Loading the consent form, shown if required.", "Consent form loaded and show if required.", "Consent updated: Required",
                "Consent is asked again each second until ads may be requested; only what changes is logged.",
                "Consent updated without error. and CanRequestAds: True", "Consent updated: Obtained", "Init Call From InitConsent",
            ],
            fixture.Host.Log.Snapshot().Select(e => e.Message).Where(m => m.StartsWith(AdsManagerAsset.LogPrefix, StringComparison.Ordinal)).Select(m => m[AdsManagerAsset.LogPrefix.Length..]));
    }

    [Fact]
    public void A_consent_error_that_comes_back_after_a_pass_without_it_is_logged_again()
    {
        using var fixture = new AdsFixture();
        using var expected = fixture.Host.Log.ExpectError("[AdsManager] Failed to gather consent with error: offline");
        fixture.ConsentSdk.UpdateError = "offline";
        fixture.Manager.SetupOnStart();
        fixture.RunSeconds(2.5f);
        // One second without the error covers one pass and so ends the first stretch of failures;
        // the error then returns for the last 2 s.
        fixture.ConsentSdk.UpdateError = null;
        fixture.RunSeconds(1f);
        fixture.ConsentSdk.UpdateError = "offline";
        fixture.RunSeconds(2f);

        Assert.InRange(fixture.ConsentSdk.Updates, 5, 6);
        // Several passes fail, yet there are two errors, one for each stretch. The status
        // "Required" does not change with them and is logged once.
        Assert.Equal(2, fixture.Host.Log.Count(LogLevel.Error, "[AdsManager] Failed to gather consent with error: offline"));
        Assert.Equal(1, fixture.Host.Log.Count(LogLevel.Info, "[AdsManager] Consent updated: Required"));
    }

    [Fact]
    public void Consent_stored_from_an_earlier_run_initialises_before_the_pass_and_the_pass_does_not_initialise_again()
    {
        using var fixture = new AdsFixture();
        fixture.ConsentSdk.CanRequestAds = true;

        fixture.Manager.SetupOnStart();

        // Checked before any frame has run: the initialisation happens inside SetupOnStart, while
        // the consent pass is still to come.
        Assert.Equal((1, 0), (fixture.Network.Initializations, fixture.ConsentSdk.Updates));
        fixture.RunSeconds(2f);
        // The pass has now run once, and it neither initialises again nor repeats, since ads may
        // already be requested.
        Assert.Equal((1, 1), (fixture.Network.Initializations, fixture.ConsentSdk.Updates));
        Assert.True(fixture.Logged("[AdsManager] Init Call From SetupOnStart"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_network_s_answer_decides_whether_initialisation_succeeded(bool withStatus, bool success)
    {
        using var fixture = new AdsFixture();
        fixture.ConsentSdk.CanRequestAds = true;
        var failed = 0;
        fixture.Manager.onInitializeFailed.AddListener(() => failed++);
        fixture.Manager.SetupOnStart();

        fixture.Network.CompleteInitialization(withStatus);
        // The reply takes effect in a later frame and not inside the callback, hence the two
        // frames that follow.
        Assert.False(fixture.Manager.IsAdsInitSuccess);
        fixture.RunSeconds(0.2f);

        Assert.Equal(success, fixture.Manager.IsAdsInitSuccess);
        // In the failing row IsAdsInitSuccess is false before and after, so this count is what
        // tells a refusal from a reply that had no effect.
        Assert.Equal(success ? 0 : 1, failed);
    }

    [Fact]
    public void A_consent_error_is_logged_and_kept_for_the_error_popup_and_the_pass_goes_on()
    {
        using var fixture = new AdsFixture();
        var errorText = fixture.Text("ConsentError");
        var errorPopup = fixture.Bool("ConsentErrorPopup");
        // Both variables are attached before the start, so that the first pass finds them when it
        // fails.
        fixture.Consent.errorText = errorText;
        fixture.Consent.enableErrorPopup = errorPopup;
        fixture.ConsentSdk.UpdateError = "offline";
        using var expected = fixture.Host.Log.ExpectError("[AdsManager] Failed to gather consent with error: offline");

        fixture.Manager.SetupOnStart();
        fixture.RunSeconds(0.5f);

        Assert.Equal(("offline", true), (errorText.Value, errorPopup.Value));
    }
}
