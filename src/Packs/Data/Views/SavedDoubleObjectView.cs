using System.Globalization;
using Engine;
using Packs.DataManager;

namespace Packs.SavedDoubleObjectView;

/// <summary>Passes a double variable to bound callbacks as culture-independent text and as a number.</summary>
public sealed class SavedDoubleObjectView : SavedObjectView<SavedDataDoubleObject, double>
{
    [OneOfBound("value")]
    public readonly SceneEvent<string> actionChangedString = new();
    [OneOfBound("value")]
    public readonly SceneEvent<double> actionChangedDouble = new();

    protected override void UpdateView(double value)
    {
        actionChangedString.Invoke(value.ToString(CultureInfo.InvariantCulture));
        actionChangedDouble.Invoke(value);
    }
}
