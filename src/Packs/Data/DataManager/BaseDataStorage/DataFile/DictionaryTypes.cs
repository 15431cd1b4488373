using System.Collections;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>The types of one registered dictionary, its pairs and its key comparer, and how to make an empty one.</summary>
internal sealed record DictionaryTypes(Type Dictionary, Type Pair, Type Comparer, Func<IDictionary> Create);
