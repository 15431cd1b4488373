namespace Tests.Shared.DataRecords;

/// <summary>A record not marked serializable, which the data file refuses to register.</summary>
public sealed class UnmarkedRecord
{
    public int value = 1;
}
