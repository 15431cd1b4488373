namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>The primitive kinds a persistent value can have.</summary>
internal enum NrbfPrimitiveKind : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
    TimeSpan = 12,
    DateTime = 13,
}
