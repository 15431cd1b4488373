/*
 * Runs the start-up of the desktop services and checks its order and outcome. Listeners on the ads
 * step and on the remote spacing write to one list, which shows which came first, and the ready
 * flags are read at the end.
 */
using App.Composition;
using App.Services;
using App.Tests.Support;
using Engine;

namespace App.Tests.Services;

public sealed class ServiceStartupTests
{
    [Fact]
    public void The_services_start_in_order_behind_the_ads_slot_and_the_remote_spacing_reaches_its_listener()
    {
        using var folder = new TemporaryFolder();
        // Written before the root is created, so the value is there whenever the start-up fetches
        // it.
        File.WriteAllText(folder.File(JsonFileRemoteConfigService.FileName), """{"delta_time_show_interstitial": 90}""");
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(folder.Path) });
        AppRoot.Create(host);
        var services = host.Services.Get<DesktopServices>();
        var order = new List<string>();
        var ads = new SceneEvent();
        ads.AddListener(() => order.Add("ads"));
        // Both listeners are attached before any frame runs, so neither step can go by unheard.
        services.AdsStep.actionInit.Add(ads);
        services.InterstitialSpacing.actionSetValue.AddListener(seconds => order.Add($"spacing {seconds}"));

        Assert.True(host.RunUntil(() => services.Startup.Done, 120), "the start-up never finished");

        Assert.Equal(["ads", "spacing 90"], order);
        Assert.True(services.Notifications.Initialized);
        Assert.True(services.AnalyticsReady.Value);
        Assert.True(services.RemoteConfigReady.Value);
        // The whole start-up must fit in 30 frames, far fewer than the 120 the wait allows.
        Assert.InRange(host.Time.FrameCount, 1, 30);
    }
}
