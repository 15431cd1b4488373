namespace Tests.Shared.Files;

/// <summary>
/// A full disk for one file: the path becomes a link to the system's always-full device, so every
/// write through it fails with "No space left on device" as on a really full disk.
/// </summary>
public static class FullDisk
{
    public const string Device = "/dev/full";

    public static bool IsAvailable => File.Exists(Device);

    public static void Fill(string path) => File.CreateSymbolicLink(path, Device);
}
