namespace Tests.Shared.Files;

/// <summary>What someone else may put where the game keeps a file of its own.</summary>
public enum Planted
{
    /// <summary>A symbolic link to another file of the player's.</summary>
    LinkToOtherFile,

    /// <summary>A link to a device that never ends.</summary>
    LinkToZeroDevice,

    /// <summary>A link to a device of random bytes that never ends.</summary>
    LinkToRandomDevice,

    /// <summary>A link to nothing.</summary>
    DanglingLink,

    /// <summary>A named pipe nobody writes to: reading or writing it waits for ever.</summary>
    NamedPipe,

    /// <summary>A folder with the file's name.</summary>
    Folder,
}
