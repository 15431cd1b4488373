using System.Globalization;
using Engine;
using Packs.DataManager;

namespace Packs.SavedDoubleObjectView;

/// <summary>Passes a double variable to bound callbacks as culture-independent text and as a number.</summary>
public sealed class SavedDoubleObjectView : Component
{
    public SavedDataDoubleObject? target;
    public readonly SceneEvent<string> actionChangedString = new();
    public readonly SceneEvent<double> actionChangedDouble = new();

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

    private void UpdateView(double value)
    {
        actionChangedString.Invoke(value.ToString(CultureInfo.InvariantCulture));
        actionChangedDouble.Invoke(value);
    }
}
