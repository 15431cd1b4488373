/*
 * Fixes the type to int; AddInt wraps on overflow, so int.MaxValue plus 1 gives int.MinValue.
 */
using Engine;

namespace Packs.DataManager;

public sealed class SavedDataIntObject(string name, Log log) : AbstractSavedDataObject<int>(name, log)
{
    public void AddInt(int value) => Value = unchecked(value + Value);
}
