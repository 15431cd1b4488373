using Engine;

namespace Packs.DataManager;

/// <summary>A view of several variables, shown together when enabled and after a write to any of them.</summary>
public abstract class SavedObjectsView<TVariable, T> : Component
    where TVariable : AbstractSavedDataObject<T>
{
    public readonly List<TVariable> targets = [];

    protected override void OnEnable()
    {
        foreach (var target in targets)
        {
            target.OnDataChanged += OnTargetChanged;
        }

        UpdateView();
    }

    protected override void OnDisable()
    {
        foreach (var target in targets)
        {
            target.OnDataChanged -= OnTargetChanged;
        }
    }

    protected abstract void UpdateView();

    private void OnTargetChanged(T value) => UpdateView();
}
