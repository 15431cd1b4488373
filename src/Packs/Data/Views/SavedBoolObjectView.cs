using Engine;
using Packs.DataManager;

namespace Packs.SavedBoolObjectView;

/// <summary>Calls one set of bound callbacks while the variable is true and the other while it is false.</summary>
public sealed class SavedBoolObjectView : SavedObjectView<SavedDataBoolObject, bool>
{
    public readonly SceneEvent onActive = new();
    public readonly SceneEvent onInactive = new();

    protected override void UpdateView(bool value)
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
