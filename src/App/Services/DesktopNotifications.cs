/*
 * Wires the notification objects together and returns the initialization that start-up runs. The
 * controller and the daily schedule are made as templates that share one manager over the given
 * platform service. The references form a ring: the initialization holds the controller, the
 * controller holds the schedule, and the schedule holds the initialization, which fixes the order
 * of the steps.
 */
using Engine;
using Packs.DataManager.BaseDataStorage;
using Packs.Notification;

namespace App.Services;

/// <summary>The notification start-up: the controller's and the daily schedule's templates, with the sessions kept in the data file.</summary>
public static class DesktopNotifications
{
    public static NotificationInitialization Build(GameHost host, IDataStorage storage, INotificationManager platform, TimeProvider clock, NotificationDailyScheduleInstance instance, Packs.Localization.TextTable texts)
    {
        ArgumentNullException.ThrowIfNull(host);
        var manager = new NotificationManager(nameof(NotificationManager), platform);
        var setting = NotificationTexts.Setting(texts);
        // Made first, and without its controller, because the schedule's template below needs a
        // reference to it.
        var initialization = new NotificationInitialization(nameof(NotificationInitialization), host, new DataStorageSessionStore(storage));
        // Comes before the controller's template, which takes this component as its daily
        // schedule.
        var schedule = SceneObject.CreateTemplate(host, nameof(NotificationDailySchedule), o =>
        {
            var built = o.AddComponent<NotificationDailySchedule>();
            built.notificationInitialization = initialization;
            built.notificationManager = manager;
            built.notificationSetting = setting;
            built.instanceObject = instance;
            built.clock = clock;
            built.noticePerDay = ServiceSettings.NoticePerDay;
            built.differentMin = ServiceSettings.NoticeMinutesApart;
        }).GetComponent<NotificationDailySchedule>();
        // Closes the ring; until this assignment the initialization has no controller from this
        // method, so it must happen before the object is returned.
        initialization.notificationController = SceneObject.CreateTemplate(host, nameof(NotificationController), o =>
        {
            var controller = o.AddComponent<NotificationController>();
            controller.notificationManager = manager;
            controller.notificationDailySchedule = schedule;
            // Passes the controller's permission callback on to the invitation popup, which is
            // opened on this host.
            controller.showInvitePopup.AddListener(askPermission => App.Scenes.Popups.NotificationInvitation.Open(host, askPermission));
        }).GetComponent<NotificationController>();
        return initialization;
    }
}
