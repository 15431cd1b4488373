/*
 * Fixes the saved variable's type to double; unsealed because MoneyStoreObject derives from it.
 */
using Engine;

namespace Packs.DataManager;

public class SavedDataDoubleObject(string name, Log log) : AbstractSavedDataObject<double>(name, log);
