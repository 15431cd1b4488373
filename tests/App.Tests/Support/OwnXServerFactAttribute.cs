namespace App.Tests.Support;

/// <summary>A test that starts an X server of its own and ends it: skipped, with the reason, where Xvfb is missing, except on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OwnXServerFactAttribute : FactAttribute
{
    public OwnXServerFactAttribute()
    {
        if (!OwnXServer.IsInstalled && !Displays.IsContinuousIntegration)
        {
            Skip = OwnXServer.NoneMessage;
        }
    }
}
