/*
 * Checks the start of notifications, from NotificationInitialization through the controller and
 * its permission request to the running schedule, and also the stored session list and the choice
 * of texts. Compose wires these objects together with a fake platform manager and returns the
 * parts that the start-up tests steer. Initialize must come before a test touches Controller, and
 * frames must then run for the controller and the schedule to act. The storage and text tests at
 * the end use none of this.
 */
using Engine;
using Packs.DataManager;
using Packs.Notification;

namespace Packs.Tests.Services;

public sealed class NotificationStartTests
{
    [Fact]
    public void With_the_permission_given_the_controller_only_registers_and_creates_the_kept_schedule()
    {
        using var fixture = new ServiceFixture();
        var (initialization, manager, _) = Compose(fixture, PermissionStatus.Authorized);
        var invited = 0;

        initialization.Initialize();
        // The controller exists only after Initialize, so the listener is added here, before the
        // first frame can raise the invite.
        initialization.Controller!.showInvitePopup.AddListener(_ => invited++);
        fixture.RunSeconds(3f);

        Assert.Equal(1, manager.Requests);
        Assert.Equal(0, invited);
        // Both objects must sit in the persistent scene, which keeps them alive when the game
        // changes scenes.
        Assert.Equal(fixture.Host.Scenes.PersistentScene, initialization.Controller.Schedule!.SceneObject.Scene);
        Assert.Equal(fixture.Host.Scenes.PersistentScene, initialization.Controller.SceneObject.Scene);
    }

    [Fact]
    public void An_undetermined_permission_is_asked_through_the_invite_once_the_game_allows_it_and_accepting_it_starts_the_schedule()
    {
        using var fixture = new ServiceFixture();
        var (initialization, manager, canAsk) = Compose(fixture, PermissionStatus.NotDetermined);
        Action? accept = null;
        initialization.Initialize();
        // The invite hands its listener a callback to run on acceptance; it is kept so that the
        // test can play the player's part later.
        initialization.Controller!.showInvitePopup.AddListener(onAccepted => accept = onAccepted);

        fixture.RunSeconds(3f);
        // CanRequestNotification has not been set and reads as false, so three seconds pass
        // without an invite.
        Assert.Null(accept);

        canAsk.Value = true;
        // A little over a second is enough for the controller to notice the flag. Showing the
        // invite alone schedules nothing.
        fixture.RunSeconds(1.1f);
        Assert.NotNull(accept);
        Assert.Empty(manager.Scheduled);

        accept();
        fixture.Host.RunFrames(2);
        Assert.Equal(PermissionStatus.Authorized, manager.PermissionStatus);
        // Acceptance leads to authorisation, and within two frames the new schedule has sent the
        // notices for its two defaults.
        Assert.Equal(2, manager.Scheduled.Count);
    }

    [Fact]
    public void Initialising_twice_only_warns()
    {
        using var fixture = new ServiceFixture();
        var (initialization, _, _) = Compose(fixture, PermissionStatus.Authorized);

        initialization.Initialize();
        var first = initialization.Controller;
        initialization.Initialize();

        // The second call must leave the first controller in place instead of building another
        // beside it.
        Assert.Same(first, initialization.Controller);
        Assert.True(fixture.Logged(LogLevel.Warning, "Dont Call This Function Twice!"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_up_check_complains_four_frames_on_only_when_nobody_initialised(bool initialised)
    {
        using var fixture = new ServiceFixture();
        var (initialization, _, _) = Compose(fixture, PermissionStatus.Authorized);
        initialization.CheckInitialized();
        if (initialised)
        {
            initialization.Initialize();
        }

        // The host is created with FailOnError, so the complaint has to be announced beforehand.
        // When initialised, expected is null, which a using declaration accepts and ignores.
        using var expected = initialised ? null : fixture.Host.Log.ExpectError("Please Call Initialize Notification from NotificationInitialization!!");
        // Six frames go past the four that the check waits.
        fixture.Host.RunFrames(6);

        // The checker object remains in the persistent scene only in the case where it complained.
        Assert.Equal(!initialised, fixture.Host.Scenes.PersistentScene.RootObjects.Any(o => o.Name == nameof(NotificationInitializeChecker)));
    }

    [Fact]
    public void The_data_file_keeps_the_sessions_across_runs()
    {
        var data = new Packs.Tests.Data.DataFixture();
        var store = new DataStorageSessionStore(data.Bridge);
        // Seconds and a fractional length of 95.5 seconds show that nothing is cut to whole
        // minutes on the way through the file.
        store.Sessions.Add(new SessionData(new DateTime(2026, 3, 14, 8, 5, 30, DateTimeKind.Local), TimeSpan.FromSeconds(95.5)));
        store.Sessions.Add(new SessionData(new DateTime(2026, 3, 15, 23, 59, 0, DateTimeKind.Local), TimeSpan.FromMinutes(3)));
        store.Changed();
        // Writes the data out before the restart, which then has to read it back from the file.
        data.Bridge.SaveData(true);

        using var again = data.Restart();
        var reloaded = new DataStorageSessionStore(again.Bridge);

        // DateTime equality compares ticks and ignores Kind, so this proves the clock reading and
        // not that Local survives.
        Assert.Equal(store.Sessions.Select(s => (s.Time, s.Length)), reloaded.Sessions.Select(s => (s.Time, s.Length)));
    }

    [Fact]
    public void Sessions_stored_as_another_kind_read_as_none()
    {
        using var data = new Packs.Tests.Data.DataFixture();
        // Puts a string where the store looks for its list, so loading meets a value of the wrong
        // type. It must log an error naming the key and give an empty list instead of throwing.
        data.Storage.SetData(DataStorageSessionStore.SessionsKey, "not a list");
        using var expected = data.Host.Log.ExpectError(DataStorageSessionStore.SessionsKey);

        Assert.Empty(new DataStorageSessionStore(data.Bridge).Sessions);
    }

    [Fact]
    public void Texts_come_from_the_pool_of_the_language_else_the_first_pool()
    {
        // A fixed seed makes the draws the same on each run.
        var random = new Random(3);
        var setting = new CustomNotificationSetting("Setting", 3, [
            new PushSettingForLanguage("en", [new PushSetting("Hello", "a"), new PushSetting("Hi", "b")]),
            new PushSettingForLanguage("fr", [new PushSetting("Bonjour", "c")]),
        ]);

        Assert.Equal("Bonjour", setting.GetPushSetting("fr").GetRandomSetting(random).title);
        // There is no pool for de, so the first in the list, en, is used.
        Assert.Equal("en", setting.GetPushSetting("de").language);
        // Two hundred draws are reduced to their distinct titles, which shows that both entries of
        // the pool can come up.
        Assert.Equal(["Hello", "Hi"], Enumerable.Range(0, 200).Select(_ => setting.GetPushSetting("en").GetRandomSetting(random).title).Distinct().Order());
    }

    /// <summary>
    /// Builds the object graph from the inside out: the controller template refers to the schedule
    /// template, so the schedule is created first. The initialization exists before either, because
    /// the schedule holds it, and receives its controller last. Nothing starts until the caller
    /// runs Initialize.
    /// </summary>
    private static (NotificationInitialization Initialization, FakeNotificationManager Manager, SavedDataBoolObject CanAsk) Compose(ServiceFixture fixture, PermissionStatus status)
    {
        var host = fixture.Host;
        var platform = new FakeNotificationManager { PermissionStatus = status };
        var manager = new NotificationManager(nameof(NotificationManager), platform);
        var initialization = new NotificationInitialization(nameof(NotificationInitialization), host, new MemorySessionStore());
        var canAsk = new SavedDataBoolObject("CanRequestNotification", host.Log);
        canAsk.sourceData.objTarget = fixture.Storage;
        var schedule = SceneObject.CreateTemplate(host, nameof(NotificationDailySchedule), o =>
        {
            var built = o.AddComponent<NotificationDailySchedule>();
            built.notificationInitialization = initialization;
            built.notificationManager = manager;
            built.notificationSetting = new CustomNotificationSetting("Setting", 1, [new PushSettingForLanguage("en", [new PushSetting("t", "x")])]);
            built.instanceObject = new NotificationDailyScheduleInstance("Instance");
            built.clock = fixture.Clock;
        }).GetComponent<NotificationDailySchedule>();
        initialization.notificationController = SceneObject.CreateTemplate(host, nameof(NotificationController), o =>
        {
            var controller = o.AddComponent<NotificationController>();
            controller.notificationManager = manager;
            controller.flagCanRequestPermission = canAsk;
            controller.notificationDailySchedule = schedule;
        }).GetComponent<NotificationController>();
        return (initialization, platform, canAsk);
    }
}
