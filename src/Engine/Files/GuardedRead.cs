namespace Engine;

/// <summary>What a guarded read found: the bytes of a regular file, or why there are none.</summary>
public readonly record struct GuardedRead(GuardedReadStatus Status, byte[]? Bytes, string Problem)
{
    public static GuardedRead Missing { get; } = new(GuardedReadStatus.Missing, null, "there is no such file");

    public static GuardedRead Of(byte[] bytes) => new(GuardedReadStatus.Read, bytes, string.Empty);

    public static GuardedRead Refused(GuardedReadStatus status, string problem) => new(status, null, problem);
}
