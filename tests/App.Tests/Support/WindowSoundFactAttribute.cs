namespace App.Tests.Support;

/// <summary>A test that plays the window into a sound server of its own: skipped, with the reason, where either cannot be had, except on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowSoundFactAttribute : FactAttribute
{
    public WindowSoundFactAttribute()
    {
        if (Displays.IsContinuousIntegration)
        {
            return;
        }

        if (Displays.Find() == DisplayAccess.None)
        {
            Skip = Displays.NoneMessage;
        }
        else if (!PrivateSoundServer.IsInstalled)
        {
            Skip = PrivateSoundServer.NoneMessage;
        }
    }
}
