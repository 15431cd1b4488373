/*
 * Fixes the saved variable's type to string and adds no behaviour.
 */
using Engine;

namespace Packs.DataManager;

public sealed class SavedDataStringObject(string name, Log log) : AbstractSavedDataObject<string>(name, log);
