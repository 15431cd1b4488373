namespace App.Tests.Support;

/// <summary>A test that needs a display: skipped, with the reason, where none can be had, except on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Displays.Find() == DisplayAccess.None && !Displays.IsContinuousIntegration)
        {
            Skip = Displays.NoneMessage;
        }
    }
}
