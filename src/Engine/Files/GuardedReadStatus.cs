namespace Engine;

/// <summary>How a guarded read of a file went.</summary>
public enum GuardedReadStatus
{
    /// <summary>The file was read whole.</summary>
    Read,

    /// <summary>There is no file.</summary>
    Missing,

    /// <summary>Something else stands at the path: a link, a pipe, a device or a folder.</summary>
    NotRegular,

    /// <summary>A regular file larger than the bound.</summary>
    TooLarge,

    /// <summary>The file could not be opened or read (no permission, an input/output error).</summary>
    Unreadable,
}
