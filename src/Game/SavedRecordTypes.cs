using GameComponents.Maps;
using Packs.DataManager.BaseDataStorage.DataFile;
using Packs.Notification;

namespace GameComponents;

/// <summary>The records the game keeps in its data file, made known to the file's format before it is read.</summary>
public static class SavedRecordTypes
{
    public static DataFileFormat RegisterIn(DataFileFormat format)
    {
        ArgumentNullException.ThrowIfNull(format);
        return format.Register<LevelResultData>().RegisterDictionary<int, LevelResultData?>().Register<MapResultData>().Register<SessionData>();
    }
}
