/*
 * Builds class, member and library names for the data file as plain strings. Constants hold the
 * fixed ones, reflection supplies those of the game's own types, and the private helpers assemble
 * generic names from assembly-qualified arguments. The computed names are set once, when the class
 * is initialised.
 */
using GameComponents.Maps;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>The class and library names the data file records, as the platform's binary serializer names them.</summary>
internal static class DataFileTypeNames
{
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string DictionaryMember = "AbstractDataDict+_dict";

    /// <summary>
    /// Follows the source name through nameof, so renaming the member changes this text too.
    /// </summary>
    public const string LevelResultsMember = nameof(MapResultData.LevelResults);

    public const string StarMember = nameof(LevelResultData.star);

    /// <summary>
    /// Static fields initialise in textual order, so this and LevelResultClass must stay above the
    /// generic names built from them; moved below, they would still be null and interpolate as
    /// empty text.
    /// </summary>
    public static readonly string GameLibrary = typeof(DataDict).Assembly.FullName!;

    public static readonly string DataDictClass = typeof(DataDict).FullName!;

    public static readonly string SerializedColorClass = typeof(SerializedColor).FullName!;

    public static readonly string MapResultClass = typeof(MapResultData).FullName!;

    public static readonly string LevelResultClass = typeof(LevelResultData).FullName!;

    public static readonly string StringObjectDictionary = Dictionary(SystemType("System.String"), SystemType("System.Object"));

    public static readonly string StringKeyComparer = Comparer(SystemType("System.String"));

    public static readonly string StringObjectPair = Pair(SystemType("System.String"), SystemType("System.Object"));

    public static readonly string LevelDictionary = Dictionary(SystemType("System.Int32"), GameType(LevelResultClass));

    public static readonly string IntKeyComparer = Comparer(SystemType("System.Int32"));

    public static readonly string LevelPair = Pair(SystemType("System.Int32"), GameType(LevelResultClass));

    /// <summary>
    /// These brackets are the inner pair and the generic templates add the outer one, so
    /// IntKeyComparer ends in `1[[System.Int32, mscorlib, ...]].
    /// </summary>
    private static string SystemType(string fullName) => $"[{fullName}, {SystemLibrary}]";

    private static string GameType(string fullName) => $"[{fullName}, {GameLibrary}]";

    private static string Dictionary(string key, string value) => $"System.Collections.Generic.Dictionary`2[{key},{value}]";

    private static string Pair(string key, string value) => $"System.Collections.Generic.KeyValuePair`2[{key},{value}]";

    private static string Comparer(string key) => $"System.Collections.Generic.GenericEqualityComparer`1[{key}]";
}
