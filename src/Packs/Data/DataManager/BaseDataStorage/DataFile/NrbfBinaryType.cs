namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>How a member's type is declared in a class record.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
}
