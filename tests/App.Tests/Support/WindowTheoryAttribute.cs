namespace App.Tests.Support;

/// <summary>A table of tests that need a display: skipped, with the reason, where none can be had, except on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Displays.Find() == DisplayAccess.None && !Displays.IsContinuousIntegration)
        {
            Skip = Displays.NoneMessage;
        }
    }
}
