using Engine;
using Packs.DataManager;

namespace Packs.SavedFloatObjectView;

/// <summary>Passes float variables to bound callbacks: the first alone, then all of them.</summary>
public sealed class SavedFloatObjectView : Component
{
    public readonly List<SavedDataFloatObject> targets = [];
    public readonly SceneEvent<float> updateCallBackFirstFloat = new();
    public readonly SceneEvent<float[]> updateCallBackFloats = new();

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

    private void OnTargetChanged(float value) => UpdateView();

    private void UpdateView()
    {
        var values = targets.Select(target => target.Value).ToArray();
        updateCallBackFirstFloat.Invoke(values.Length > 0 ? values[0] : 0f);
        updateCallBackFloats.Invoke(values);
    }
}
