using Xunit;

namespace Tests.Shared.Files;

/// <summary>A test that needs a small disk it can fill: skipped, with the reason, where none can be mounted.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (SmallDisk.UnavailableBecause is { } reason)
        {
            Skip = $"No small disk to fill here: {reason}.";
        }
    }
}
