using Engine;
using Packs.DataManager;

namespace Packs.SavedFloatObjectView;

/// <summary>Passes float variables to bound callbacks: the first alone, then all of them.</summary>
public sealed class SavedFloatObjectView : SavedObjectsView<SavedDataFloatObject, float>
{
    [OneOfBound("value")]
    public readonly SceneEvent<float> updateCallBackFirstFloat = new();
    [OneOfBound("value")]
    public readonly SceneEvent<float[]> updateCallBackFloats = new();

    protected override void UpdateView()
    {
        var values = targets.Select(target => target.Value).ToArray();
        updateCallBackFirstFloat.Invoke(values.Length > 0 ? values[0] : 0f);
        updateCallBackFloats.Invoke(values);
    }
}
