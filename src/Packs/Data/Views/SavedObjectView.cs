using Engine;

namespace Packs.DataManager;

/// <summary>A view of one variable: shown when enabled and again after every write while enabled.</summary>
public abstract class SavedObjectView<TVariable, T> : Component
    where TVariable : AbstractSavedDataObject<T>
{
    public TVariable? target;

    protected override void OnEnable()
    {
        if (target is not null)
        {
            target.OnDataChanged += UpdateView;
            UpdateView(target.Value);
        }
    }

    protected override void OnDisable()
    {
        if (target is not null)
        {
            target.OnDataChanged -= UpdateView;
        }
    }

    protected abstract void UpdateView(T value);
}
