/*
 * Keeps the notification schedule in memory and mirrors it to a JSON file in the state folder.
 * Scheduling and cancelling change the list first and then call Write, which writes the whole list
 * out again rather than adding to the file. The list starts empty and is not read back from the
 * file here, so the first write of a run holds only what that run has scheduled. When the file
 * cannot be written, the list goes on working without it.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Packs.Notification;

namespace App.Services;

/// <summary>
/// The desktop's notification service: no permission to ask for, and the schedule is recorded in
/// <see cref="FileName"/> in the state folder and in the log rather than shown by the system.
/// </summary>
public sealed class DesktopNotificationManager(DataFolder folder, Log log, Random random, string language) : INotificationManager
{
    public const string FileName = "notifications.json";

    /// <summary>
    /// Scheduled hands out this same list, so its readers see later changes at once, and changing
    /// the schedule while they enumerate it makes the enumeration throw.
    /// </summary>
    private readonly List<ScheduledNotification> _scheduled = [];
    /// <summary>
    /// Once set it stays set for the life of the object, so a failing disk gives one error in the
    /// log and no further attempts.
    /// </summary>
    private bool _reportedWriteFailure;

    public PermissionStatus PermissionStatus => PermissionStatus.Authorized;

    public string Path => folder.File(FileName);

    /// <summary>What is on the schedule now, as the file records it.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>
    /// Answers before returning, so a caller's callback runs inside its own call; a null callback
    /// is ignored.
    /// </summary>
    public void RequestPermissions(Action<PermissionStatus>? resultRequest) => resultRequest?.Invoke(PermissionStatus.Authorized);

    public void ScheduleNotification(ICustomNotificationSetting setting, DateTime time, TimeSpan? repeatInterval, string smallIcon, string largeIcon)
    {
        ArgumentNullException.ThrowIfNull(setting);
        // The title and text are picked here, once, so a repeating notification keeps the same
        // wording at each occurrence.
        var texts = setting.GetPushSetting(language).GetRandomSetting(random);
        var scheduled = new ScheduledNotification(setting.PushId, time, repeatInterval, texts.title, texts.text, smallIcon, largeIcon);
        // An entry with the same PushId is not replaced: scheduling id 7 twice leaves two entries,
        // and cancelling 7 removes both.
        _scheduled.Add(scheduled);
        log.Info(string.Format(CultureInfo.InvariantCulture, "Notification {0} scheduled for {1:yyyy-MM-dd HH:mm}: {2}", scheduled.PushId, scheduled.Time, scheduled.Title));
        Write();
    }

    public void CancelNotification(int pushId)
    {
        // An id that is not on the schedule removes nothing, and the file is then left untouched.
        if (_scheduled.RemoveAll(s => s.PushId == pushId) > 0)
        {
            Write();
        }
    }

    public void CancelAllNotification()
    {
        _scheduled.Clear();
        Write();
    }

    private void Write()
    {
        if (!folder.IsWritable || _reportedWriteFailure)
        {
            return;
        }

        try
        {
            GuardedFile.Replace(Path, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                writer.WriteStartArray("notifications");
                foreach (var scheduled in _scheduled)
                {
                    WriteOne(writer, scheduled);
                }

                writer.WriteEndArray();
                writer.WriteEndObject();
            });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _reportedWriteFailure = true;
            log.Error($"{Path} cannot be written ({exception.Message}); the schedule is only logged this run.");
        }
    }

    private static void WriteOne(Utf8JsonWriter writer, ScheduledNotification scheduled)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id", scheduled.PushId);
        // Written to the whole second and with no UTC offset; the invariant culture keeps the
        // digits and separators the same on every system.
        writer.WriteString("time", scheduled.Time.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
        // A one-off notification has no repeatHours property at all; a repeat of 90 minutes is
        // written as 1.5.
        if (scheduled.RepeatInterval is { } repeat)
        {
            writer.WriteNumber("repeatHours", repeat.TotalHours);
        }

        writer.WriteString("title", scheduled.Title);
        writer.WriteString("text", scheduled.Text);
        writer.WriteString("smallIcon", scheduled.SmallIcon);
        writer.WriteString("largeIcon", scheduled.LargeIcon);
        writer.WriteEndObject();
    }
}
