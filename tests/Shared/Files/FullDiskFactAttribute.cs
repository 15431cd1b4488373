using Xunit;

namespace Tests.Shared.Files;

/// <summary>A test that needs the always-full device: skipped, with the reason, on systems without it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (!FullDisk.IsAvailable)
        {
            Skip = $"This system has no {FullDisk.Device} to stand in for a full disk.";
        }
    }
}
