/*
 * Fixes the saved variable's type to SerializedColor and adds no behaviour.
 */
using Engine;

namespace Packs.DataManager;

public sealed class SavedDataColorObject(string name, Log log) : AbstractSavedDataObject<SerializedColor>(name, log);
