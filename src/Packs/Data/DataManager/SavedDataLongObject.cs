/*
 * Fixes the type to long; AddLong wraps on overflow instead of throwing, even in a checked build.
 */
using Engine;

namespace Packs.DataManager;

public sealed class SavedDataLongObject(string name, Log log) : AbstractSavedDataObject<long>(name, log)
{
    public void AddLong(long value) => Value = unchecked(value + Value);
}
