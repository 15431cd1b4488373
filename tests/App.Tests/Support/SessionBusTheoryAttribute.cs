namespace App.Tests.Support;

/// <summary>A table of tests that start a session bus of their own: skipped, with the reason, where dbus-daemon is missing, except on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SessionBusTheoryAttribute : TheoryAttribute
{
    public SessionBusTheoryAttribute()
    {
        if (!SessionBus.CanStart && !Displays.IsContinuousIntegration)
        {
            Skip = SessionBus.Missing;
        }
    }
}
