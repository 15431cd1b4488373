using App.Composition;
using Engine;
using GameComponents.AnalyticsHelper;
using Packs.Analytics;
using Packs.EventDataObject;
using Packs.Notification;
using Packs.Plugins;
using Packs.RemoteConfig;
using Packs.Share;

namespace App.Services;

/// <summary>
/// The services around the game with their desktop forms, registered with the host, and the
/// start-up sequence that starts them one after another: ads (filled in by the ads module),
/// analytics, remote configuration, notifications.
/// </summary>
public sealed class DesktopServices
{
    private DesktopServices(AppRoot root)
    {
        var host = root.Host;
        var clock = host.WallClock;
        Analytics = new AnalyticController(nameof(AnalyticController), host, clock);
        Statistics = GameStatistics.Build(host, root.Variables, Analytics);
        FirstOpen = new FirstOpenAtAppVersionLogger(nameof(FirstOpenAtAppVersionLogger), host)
        {
            levelIndex = root.Variables.CurrentLevelIndex,
            maxLevelToCheckIsNewUser = ServiceSettings.MaxLevelToCheckIsNewUser,
            analyticController = Analytics,
        };
        Revenue = new SetLtvUserProperties(nameof(SetLtvUserProperties), host) { analyticController = Analytics };
        RemoteConfig = BuildRemoteConfig(host);
        // Texts are picked from a stream of their own, so a schedule never moves the game's seeded numbers.
        var notifications = new DesktopNotificationManager(host.StateFolder, host.Log, host.Random.Stream("notifications"), host.Application.SystemLanguage);
        Notifications = DesktopNotifications.Build(host, root.Variables.Bridge, notifications, clock, ScheduleInstance, root.Catalog.Texts);
        Delivery = host.Scenes.CreateKept<DesktopNotificationDelivery>();
        Delivery.manager = notifications;
        Delivery.notifier = host.Services.TryGet<FreedesktopNotifier>(out var notifier) ? notifier : null;
        Delivery.currentLife = root.Variables.CurrentLife;
        Delivery.maxLife = root.Variables.MaxLife;
        Delivery.heartsFull = NotificationTexts.HeartsFull(root.Catalog.Texts, host.Application.SystemLanguage);
        Share = new ShareConfig(nameof(ShareConfig), host) { subject = host.Application.ProductName, storeHost = ServiceSettings.StoreHost, pageUrl = ServiceSettings.ProjectPage };
        Share.onShared.AddListener(Analytics.LogShare);
        Share.onShared.AddListener(Statistics.TriggerShared);
        Rate = new RateConfig(nameof(RateConfig), host) { storeHost = ServiceSettings.StoreHost, pageUrl = ServiceSettings.ProjectPage };
        Rate.onOpenRateLink.AddListener(Analytics.LogOpenRateLink);
        Startup = BuildStartup(host);
    }

    public AnalyticController Analytics { get; }

    /// <summary>The game's statistics, reported on level start and win.</summary>
    public AnalyticsHelper Statistics { get; }

    public FirstOpenAtAppVersionLogger FirstOpen { get; }

    /// <summary>Adds up ad revenue; the ads module hands it every paid impression.</summary>
    public SetLtvUserProperties Revenue { get; }

    public RemoteConfigController RemoteConfig { get; }

    /// <summary>Hears the remote spacing of between-levels ads; the ads module binds its setter here.</summary>
    public DataListener<long> InterstitialSpacing { get; } = new(ServiceSettings.InterstitialSpacingKey);

    public NotificationInitialization Notifications { get; }

    /// <summary>Shows on the desktop what comes due while the game is in the background.</summary>
    public DesktopNotificationDelivery Delivery { get; }

    public NotificationDailyScheduleInstance ScheduleInstance { get; } = new(nameof(NotificationDailyScheduleInstance));

    public ShareConfig Share { get; }

    public RateConfig Rate { get; }

    public PluginsInitialize Startup { get; }

    /// <summary>The first start-up step, empty until the ads module adds its start and its flag.</summary>
    public InitData AdsStep { get; } = new("Ads");

    /// <summary>Raised once analytics is set up.</summary>
    public EventDataBoolObject AnalyticsReady { get; } = new(nameof(AnalyticsReady));

    /// <summary>Raised once remote values reached their listeners.</summary>
    public EventDataBoolObject RemoteConfigReady { get; } = new(nameof(RemoteConfigReady));

    /// <summary>
    /// The controllers over the desktop forms of the platform services, which they reach through the
    /// registry, for the root to register; the start-up sequence runs from the next frame.
    /// </summary>
    public static DesktopServices Compose(AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return new DesktopServices(root);
    }

    /// <summary>The desktop forms of the platform services, for the root to register.</summary>
    public static (IAnalyticsService Analytics, IRemoteConfigService RemoteConfig, IShareSheet Share) Platform(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return (
            new JsonLinesAnalyticsService(host.StateFolder, host.Log, host.WallClock, Guid.NewGuid().ToString("N")),
            new JsonFileRemoteConfigService(host.ConfigFolder, host.Log),
            new ClipboardShareSheet(host.Backend, host.Log));
    }

    private RemoteConfigController BuildRemoteConfig(GameHost host)
    {
        var remote = new RemoteConfigController(nameof(RemoteConfigController), host);
        remote.defaultLongConfigs.Add(new DefaultConfig<long>(ServiceSettings.InterstitialSpacingKey, ServiceSettings.InterstitialSpacingSeconds));
        remote.longDataListener.Add(InterstitialSpacing);
        remote.defaultStringConfigs.Add(new DefaultConfig<string>(ServiceSettings.ProjectPageKey, ServiceSettings.ProjectPage));
        var page = new DataListener<string>(ServiceSettings.ProjectPageKey);
        page.actionSetValue.AddListener(configured => Share.pageUrl = Rate.pageUrl = ProjectPage.Choose(configured, host.Log));
        remote.stringDataListener.Add(page);
        remote.onFetchedAndActive.AddListener(() => RemoteConfigReady.Value = true);
        return remote;
    }

    private PluginsInitialize BuildStartup(GameHost host)
    {
        var analytics = new InitData("Analytics") { timeOut = ServiceSettings.AnalyticsTimeOut, doneFlag = AnalyticsReady };
        var controller = Analytics;
        var firstOpen = FirstOpen;
        var ready = AnalyticsReady;
        analytics.templates.Add(SceneObject.CreateTemplate(host, nameof(AnalyticsServiceInitialization), o =>
        {
            var check = o.AddComponent<AnalyticsServiceInitialization>();
            var onInitialized = new SceneEvent();
            onInitialized.AddListener(controller.Setup);
            onInitialized.AddListener(firstOpen.CheckAndLog);
            onInitialized.AddListener(() => ready.Value = true);
            check.onInitialized.Add(onInitialized);
        }));
        analytics.templates.Add(SceneObject.CreateTemplate(host, nameof(AnalyticsOpenGameWithInternet), o =>
            o.AddComponent<AnalyticsOpenGameWithInternet>().analyticController = controller));

        var remote = new InitData("RemoteConfig") { timeOut = ServiceSettings.RemoteConfigTimeOut, doneFlag = RemoteConfigReady };
        remote.actionInit.Add(Call(RemoteConfig.FetchAndActive));

        var notifications = new InitData("Notifications");
        notifications.actionInit.Add(Call(Notifications.Initialize));
        notifications.actionInit.Add(Call(Notifications.CheckInitialized));

        var startup = host.Scenes.CreateKept<PluginsInitialize>();
        startup.data.AddRange([AdsStep, analytics, remote, notifications]);
        return startup;
    }

    private static SceneEvent Call(Action action)
    {
        var call = new SceneEvent();
        call.AddListener(action);
        return call;
    }
}
