namespace Packs.Notification;

/// <summary>One run of the app: when it started (local clock) and how long it lasted. A record the data file can hold.</summary>
[Serializable]
public sealed class SessionData
{
    public DateTime Time;
    public TimeSpan Length;

    public SessionData()
    {
    }

    public SessionData(DateTime time, TimeSpan length)
    {
        Time = time;
        Length = length;
    }

    public SessionData Clone() => new(Time, Length);
}
