namespace Engine;

/// <summary>
/// Keeps a disk from being filled by what can be given up: a log or a record written below this
/// floor of free space would leave no room for the save that matters. The disk is asked again after
/// every <see cref="CheckEveryBytes"/> bytes written, and at every write while below the floor, so
/// writing goes on by itself once room is made.
/// </summary>
public sealed class FreeSpaceFloor(string folder, long floorBytes = FreeSpaceFloor.DefaultBytes)
{
    /// <summary>Room for several saves of a large profile, each written beside the one it replaces.</summary>
    public const long DefaultBytes = 2L * 1024 * 1024;

    public const long CheckEveryBytes = 64 * 1024;

    private long _writtenSinceCheck = long.MaxValue / 2;
    private bool _below;

    public long FloorBytes { get; } = floorBytes;

    /// <summary>True when <paramref name="bytes"/> more can be written and the floor still kept (or the disk cannot tell).</summary>
    public bool Allows(long bytes)
    {
        if (_below || _writtenSinceCheck + bytes > CheckEveryBytes)
        {
            _writtenSinceCheck = 0;
            _below = GuardedFile.FreeBytes(folder) is { } free && free - bytes < FloorBytes;
        }

        if (_below)
        {
            return false;
        }

        _writtenSinceCheck += bytes;
        return true;
    }

    /// <summary>What to say, once, when writing stops for want of room.</summary>
    public string Describe(string path) =>
        $"{path} is no longer written: the disk has less than {FloorBytes / 1024} KiB free, kept for saving the game; it goes on once there is room.";
}
