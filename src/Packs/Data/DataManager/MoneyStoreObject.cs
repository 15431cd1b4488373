/*
 * Presents the inherited double Value as Money and the inherited change event as OnMoneyChanged;
 * each operation assigns Value, so it takes the same path as any other write.
 */
using Engine;

namespace Packs.DataManager;

/// <summary>A double variable presented as money, with operations meant for development buttons.</summary>
public sealed class MoneyStoreObject(string name, Log log) : SavedDataDoubleObject(name, log)
{
    private const double MaxMoneyBonus = 1_000_000;

    public event Action? OnMoneyChanged
    {
        add => OnDataObjectChanged += value;
        remove => OnDataObjectChanged -= value;
    }

    public double Money
    {
        get => Value;
        set => Value = value;
    }

    /// <summary>
    /// Adds to the balance instead of setting it: 500 becomes 1,000,500.
    /// </summary>
    public void MaxMoney() => Value = Value + MaxMoneyBonus;

    public void ResetMoney() => Value = 0;

    public void AddMoney(int bonus) => Value = Value + bonus;
}
