using Engine;
using Packs.DataManager;

namespace Packs.SavedStringObjectView;

/// <summary>Passes a text variable to bound callbacks.</summary>
public sealed class SavedStringObjectView : Component
{
    public SavedDataStringObject? target;
    public readonly SceneEvent<string> updateCallBack = new();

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

    private void UpdateView(string value) => updateCallBack.Invoke(value);
}
