namespace Tests.Shared.DataRecords;

/// <summary>A record with a member of every kind a record may hold.</summary>
[Serializable]
public sealed class Voyage
{
    public bool finished;
    public int shots;
    public long coins;
    public float speed;
    public double distance;
    public string? name;
    public DateTime sailed;
    public TimeSpan atSea;
    public PortVisit? lastPort;
    public List<PortVisit?>? ports;
    public Dictionary<int, PortVisit?>? portsByDay;
    public Dictionary<string, object?>? notes;

    [NonSerialized]
    public int unsaved;
}
