using Packs.DataManager.BaseDataStorage.DataFile;

namespace Tests.Shared.DataRecords;

public static class TestRecordTypes
{
    /// <summary>A format that knows the test records, as the game's knows its own.</summary>
    public static DataFileFormat Format() => new DataFileFormat().Register<PortVisit>().RegisterDictionary<int, PortVisit?>().Register<Voyage>().Register<Packs.Notification.SessionData>();
}
