namespace Tests.Shared.DataRecords;

/// <summary>A record holding a kind the data file cannot hold, which it refuses to register.</summary>
[Serializable]
public sealed class StreamHoldingRecord
{
    public MemoryStream? stream = new();
}
