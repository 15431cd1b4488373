namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>One member of a class the data file writes: its name in the file and the kind of its value.</summary>
internal sealed record DataMember(string Name, DataKind Kind);
