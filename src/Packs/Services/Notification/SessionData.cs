namespace Packs.Notification;

/// <summary>One run of the app: when it started (local clock) and how long it lasted.</summary>
[Serializable]
public sealed class SessionData
{
    public SessionData()
    {
    }

    public SessionData(DateTime time, TimeSpan length)
    {
        Time = time;
        Length = length;
    }

    public DateTime Time { get; set; }

    public TimeSpan Length { get; set; }

    public SessionData Clone() => new(Time, Length);

    public override string ToString() => $"{Time:yyyy-MM-dd HH:mm:ss} for {Length}";
}
