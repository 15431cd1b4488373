/*
 * Checks the fetch cycle of RemoteConfigController against a fake service: defaults are set,
 * values are fetched and activated, listeners hear their values, and the end is announced. The
 * fake must be registered with the host, and defaults and listeners added, before FetchAndActive
 * is called. The cycle needs host frames to complete even though the fake answers at once, so the
 * tests run five frames before checking results.
 */
using Engine;
using Packs.RemoteConfig;

namespace Packs.Tests.Services;

public sealed class RemoteConfigControllerTests
{
    [Fact]
    public void Every_string_listener_hears_its_value_before_any_integer_listener_then_the_cycle_is_announced()
    {
        using var fixture = new ServiceFixture();
        // Only spacing and title have remote values; lives and theme must fall back to their
        // defaults. The 90 has to be a long, since the fake's GetLong reads other types as 0.
        var service = new FakeRemoteConfigService { Remote = { ["spacing"] = 90L, ["title"] = "Spring" } };
        fixture.Host.Services.Register<IRemoteConfigService>(service);
        var heard = new List<string>();
        var remote = new RemoteConfigController(nameof(RemoteConfigController), fixture.Host);
        remote.defaultLongConfigs.Add(new DefaultConfig<long>("spacing", 60));
        remote.defaultLongConfigs.Add(new DefaultConfig<long>("lives", 5));
        remote.defaultStringConfigs.Add(new DefaultConfig<string>("title", "Bubbles"));
        remote.defaultStringConfigs.Add(new DefaultConfig<string>("theme", "sea"));
        // The integer listeners are added before the string ones, so hearing strings first shows
        // that the order comes from the controller and not from registration.
        foreach (var key in new[] { "spacing", "lives" })
        {
            var listener = new DataListener<long>(key);
            listener.actionSetValue.AddListener(v => heard.Add($"{key}={v}"));
            remote.longDataListener.Add(listener);
        }

        foreach (var key in new[] { "title", "theme" })
        {
            var listener = new DataListener<string>(key);
            listener.actionSetValue.AddListener(v => heard.Add($"{key}={v}"));
            remote.stringDataListener.Add(listener);
        }

        remote.onFetchedAndActive.AddListener(() => heard.Add("done"));

        remote.FetchAndActive();
        fixture.Host.RunFrames(5);

        Assert.Equal(["title=Spring", "theme=sea", "spacing=90", "lives=5", "done"], heard);
        // A zero cache expiration asks the service for fresh values instead of accepting cached
        // ones.
        Assert.Equal(TimeSpan.Zero, service.LastCacheExpiration);
        Assert.True(fixture.Logged(LogLevel.Info, "Updated spacing=>90"));
    }

    [Fact]
    public void A_second_fetch_while_one_runs_only_warns()
    {
        using var fixture = new ServiceFixture();
        var service = new FakeRemoteConfigService();
        fixture.Host.Services.Register<IRemoteConfigService>(service);
        var remote = new RemoteConfigController(nameof(RemoteConfigController), fixture.Host);

        remote.FetchAndActive();
        // No frame has run since the first call, so that cycle is still under way and this call
        // must be turned away.
        remote.FetchAndActive();
        fixture.Host.RunFrames(5);

        // The request is logged before the check for a running fetch, so both calls count here
        // although only one reaches the service.
        Assert.Equal(2, fixture.CountLogged("Request Fetch!"));
        Assert.Equal(1, fixture.CountLogged("Fetching, Please Wait Fetch Done Then Call Fetch Again!"));
        Assert.Equal(1, service.Fetches);
        // The flag must drop once the cycle ends, or later fetches would be refused too.
        Assert.False(remote.Fetching);
    }

    [Fact]
    public void A_failed_fetch_still_gives_the_listeners_the_defaults()
    {
        using var fixture = new ServiceFixture();
        // With FetchSucceeds false the fake also hides its remote 5, so the listener can only hear
        // the default of 60.
        fixture.Host.Services.Register<IRemoteConfigService>(new FakeRemoteConfigService { FetchSucceeds = false, Remote = { ["spacing"] = 5L } });
        var remote = new RemoteConfigController(nameof(RemoteConfigController), fixture.Host);
        remote.defaultLongConfigs.Add(new DefaultConfig<long>("spacing", 60));
        var listener = new DataListener<long>("spacing");
        long? heard = null;
        listener.actionSetValue.AddListener(v => heard = v);
        remote.longDataListener.Add(listener);
        var announced = false;
        remote.onFetchedAndActive.AddListener(() => announced = true);

        remote.FetchAndActive();
        fixture.Host.RunFrames(5);

        Assert.Equal(60, heard);
        // Code waiting for the announcement must be released even when the fetch fails.
        Assert.True(announced);
    }

    [Fact]
    public void A_key_given_a_default_twice_is_a_configuration_fault()
    {
        using var fixture = new ServiceFixture();
        fixture.Host.Services.Register<IRemoteConfigService>(new FakeRemoteConfigService());
        var remote = new RemoteConfigController(nameof(RemoteConfigController), fixture.Host);
        // The string and integer lists feed one set of keys, so the same key in both clashes
        // although each list alone has no duplicate. The exception leaves SetDefaultValues itself,
        // which is why no frame needs to run.
        remote.defaultStringConfigs.Add(new DefaultConfig<string>("spacing", "60"));
        remote.defaultLongConfigs.Add(new DefaultConfig<long>("spacing", 60));

        Assert.Throws<ArgumentException>(() => remote.SetDefaultValues(() => { }));
    }
}
