using System.Collections;
using Engine;
using Packs.DataManager;
using Packs.Notification;

namespace App.Services;

/// <summary>
/// Hands the desktop what is due while the game runs in the background (paused, or its window out of
/// focus): a daily reminder whose time comes, and word that the hearts are full once the last one is
/// back. Nothing is shown while the player looks at the game, and nothing once it is closed;
/// notifications.json stays the record of the schedule. Checks once a second of real time.
/// </summary>
public sealed class DesktopNotificationDelivery : Component
{
    public const float CheckInterval = 1f;

    public DesktopNotificationManager? manager;

    // Empty where the run has no desktop to show notifications on (a headless run).
    [MayBeEmpty]
    public FreedesktopNotifier? notifier;

    public SavedDataIntObject? currentLife;

    public SavedDataIntObject? maxLife;

    public PushSetting? heartsFull;

    private DateTime _lastCheck;
    private int _lastLives;

    /// <summary>The notifications handed to the desktop so far; done once it has answered for all of them.</summary>
    public Task Delivered { get; private set; } = Task.CompletedTask;

    private DateTime Now => Host.WallClock.GetLocalNow().DateTime;

    /// <summary>Whether one occurrence of <paramref name="scheduled"/> (repeating or not) falls after <paramref name="after"/>, up to <paramref name="upTo"/>.</summary>
    public static bool IsDue(ScheduledNotification scheduled, DateTime after, DateTime upTo)
    {
        ArgumentNullException.ThrowIfNull(scheduled);
        var time = scheduled.Time;
        if (time <= after && scheduled.RepeatInterval is { Ticks: > 0 } repeat)
        {
            time += repeat * (Math.Floor((after - time) / repeat) + 1);
        }

        return time > after && time <= upTo;
    }

    /// <summary>Delivers what came due since the last check.</summary>
    public void Check()
    {
        var (now, lives, max) = (Now, currentLife?.Value ?? 0, maxLife?.Value ?? 0);
        if (Host.Application.IsInBackground && notifier is not null && manager is not null)
        {
            foreach (var due in manager.Scheduled.Where(s => IsDue(s, _lastCheck, now)))
            {
                Deliver(notifier, due.Title, due.Text);
            }

            if (heartsFull is not null && _lastLives < max && lives >= max)
            {
                Deliver(notifier, heartsFull.title, heartsFull.text);
            }
        }

        (_lastCheck, _lastLives) = (now, lives);
    }

    protected override void OnEnable() => StartRoutine(IeCheck());

    private IEnumerator IeCheck()
    {
        (_lastCheck, _lastLives) = (Now, currentLife?.Value ?? 0);
        while (true)
        {
            yield return new WaitForSecondsRealtime(CheckInterval);
            Check();
        }
    }

    private void Deliver(FreedesktopNotifier to, string title, string text) => Delivered = Task.WhenAll(Delivered, to.ShowAsync(title, text));
}
