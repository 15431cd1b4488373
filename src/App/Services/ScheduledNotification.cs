namespace App.Services;

/// <summary>One notification the desktop has on its schedule.</summary>
public sealed record ScheduledNotification(int PushId, DateTime Time, TimeSpan? RepeatInterval, string Title, string Text, string SmallIcon, string LargeIcon);
