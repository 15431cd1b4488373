namespace Tests.Shared.DataRecords;

/// <summary>A small record a game could save: what the data file tests register.</summary>
[Serializable]
public sealed class PortVisit
{
    public int stars;
    public string? port;
}
