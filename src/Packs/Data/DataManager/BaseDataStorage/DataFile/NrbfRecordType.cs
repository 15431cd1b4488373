/*
 * Gives the byte with which NrbfRecordWriter opens each record; the numbers are part of the stored
 * format, so changing one breaks existing files.
 */
namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>The record kinds the data file uses.</summary>
internal enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberPrimitiveTyped = 8,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
}
