/*
 * Fixes the saved variable's type to bool and adds a toggle that writes back the negated value.
 */
using Engine;

namespace Packs.DataManager;

public sealed class SavedDataBoolObject(string name, Log log) : AbstractSavedDataObject<bool>(name, log)
{
    public void InvertValue() => Value = !Value;
}
