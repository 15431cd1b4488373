using Engine;
using Packs.DataManager;

namespace Packs.SavedBoolObjectView;

/// <summary>Calls one set of bound callbacks while the variable is true and the other while it is false.</summary>
public sealed class SavedBoolObjectView : Component
{
    public SavedDataBoolObject? target;
    public readonly SceneEvent onActive = new();
    public readonly SceneEvent onInactive = new();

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

    private void UpdateView(bool value)
    {
        if (value)
        {
            onActive.Invoke();
        }
        else
        {
            onInactive.Invoke();
        }
    }
}
