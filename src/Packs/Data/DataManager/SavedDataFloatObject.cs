/*
 * Fixes the saved variable's type to float, with void methods that set it or add to it through
 * Value.
 */
using Engine;

namespace Packs.DataManager;

public sealed class SavedDataFloatObject(string name, Log log) : AbstractSavedDataObject<float>(name, log)
{
    public void SetFloat(float value) => Value = value;

    public void AddFloat(float bonus) => Value = Value + bonus;
}
